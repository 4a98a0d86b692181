using System.Numerics;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Where the sun's depth maps lie. The still map covers the sphere around the part of the view
/// that gets shadows, its centre snapped to a grid an eighth of its size wide and its radius to
/// whole steps, so it stays put (and is reused) while the camera moves a little, and its texels
/// never crawl. The moving map is a small square around what the camera looks at, snapped to its
/// own texels, for crisp shadows of the characters.
/// </summary>
public static class ShadowFit
{
    /// <summary>How far behind the covered sphere, towards the sun, casters are still caught.</summary>
    const float Backoff = 50f;
    const float RadiusStep = 2f;

    /// <summary>One map's light view-projection, the world size of its texels and the centre and radius it covers.</summary>
    public readonly record struct Fit(Matrix4x4 ViewProjection, float Texel, Vector3 Centre, float Radius)
    {
        /// <summary>A world distance along the light in the map's depth units (0 to 1).</summary>
        public float Depth(float metres) => metres / ((2f * Radius) + Backoff - Near);
    }

    const float Near = 0.5f;

    /// <summary>
    /// How far along the view shadows reach: a few times the distance to the ground the camera looks
    /// at (a close view of a room needs little, a street more), within <paramref name="min"/> to <paramref name="max"/>.
    /// </summary>
    public static float Reach(FrameView view, float min = 12f, float max = 40f)
    {
        var down = -view.Forward.Y;
        var ground = down > 0.05f ? MathF.Max(view.Position.Y, 0.5f) / down : max;
        return Math.Clamp(ground * 2.5f, min, max);
    }

    /// <summary>The point on the ground the camera looks at, no further than <paramref name="limit"/>.</summary>
    public static Vector3 Focus(FrameView view, float limit)
    {
        var down = -view.Forward.Y;
        var distance = down > 0.05f ? MathF.Max(view.Position.Y, 0.5f) / down : limit;
        return view.Position + (view.Forward * MathF.Min(distance, limit));
    }

    /// <summary>The still map over the view from its near plane to <paramref name="reach"/> metres, for a sun travelling along <paramref name="sun"/>.</summary>
    public static Fit Still(FrameView view, Vector3 sun, float reach, int size)
    {
        var tanV = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var k2 = (tanV * tanV) * (1f + (view.Aspect * view.Aspect));
        // the smallest sphere around a slice of a symmetric frustum: its centre lies on the axis,
        // never further than the slice's far face
        var along = MathF.Min(reach * (1f + k2) / 2f, reach);
        var radius = MathF.Sqrt(((reach - along) * (reach - along)) + (reach * reach * k2));
        radius = MathF.Ceiling(radius / RadiusStep) * RadiusStep;
        return Around(view.Position + (view.Forward * along), sun, radius, size, radius / 8f);
    }

    /// <summary>A map of half-side <paramref name="radius"/> around <paramref name="centre"/>, the centre snapped to <paramref name="snap"/> (at least a texel).</summary>
    public static Fit Around(Vector3 centre, Vector3 sun, float radius, int size, float snap = 0f)
    {
        var direction = Vector3.Normalize(sun);
        var up = MathF.Abs(direction.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, direction));
        var upAxis = Vector3.Cross(direction, right);
        var texel = 2f * radius / size;
        var step = MathF.Max(texel, MathF.Round(snap / texel) * texel);
        var x = MathF.Round(Vector3.Dot(centre, right) / step) * step;
        var y = MathF.Round(Vector3.Dot(centre, upAxis) / step) * step;
        var depth = MathF.Round(Vector3.Dot(centre, direction) / step) * step;
        var snapped = (right * x) + (upAxis * y) + (direction * depth);
        var eye = snapped - (direction * (radius + Backoff));
        var vp = ViewMath.View(eye, direction, upAxis) * ViewMath.Orthographic(radius, Near, (2f * radius) + Backoff);
        return new Fit(vp, texel, snapped, radius);
    }
}
