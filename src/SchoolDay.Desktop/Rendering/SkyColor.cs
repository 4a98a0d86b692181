using System.Numerics;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The sky's colour along a ray: a gradient from the zenith to the horizon, warmed near a low sun,
/// the sun's broad glow, and a flat ground colour below the horizon. Worked out on the CPU at the
/// vertices of a coarse grid; the sun's small bright disc is drawn on its own.
/// </summary>
public readonly struct SkyColor(Vector3 zenith, Vector3 horizon, Vector3 toSun, Vector3 sunColor, float thickness, float exposure)
{
    static readonly Vector3 Warm = new(1f, 0.62f, 0.42f);
    static readonly Vector3 GroundTint = new(0.78f, 0.76f, 0.72f);

    public Vector3 ToSun => toSun;

    /// <summary>The colour seen along <paramref name="ray"/> (normalised), the disc left out.</summary>
    public Vector3 Along(Vector3 ray)
    {
        var up = Math.Clamp(ray.Y, -1f, 1f);
        var h = MathF.Pow(1f - MathF.Max(up, 0f), 2f + (2f / MathF.Max(thickness, 0.05f)));
        var sky = Vector3.Lerp(zenith, horizon, h);
        var low = 1f - Math.Clamp(toSun.Y * 2.5f, 0f, 1f);
        sky = Vector3.Lerp(sky, (sky * 0.5f) + (Warm * thickness * 0.5f), low * h * 0.8f);
        var s = MathF.Max(Vector3.Dot(ray, toSun), 0f);
        sky += sunColor * (MathF.Pow(s, 24f) * 0.25f * thickness);
        var ground = horizon * GroundTint;
        sky = Vector3.Lerp(sky, ground, Smooth(Math.Clamp(-up / 0.08f, 0f, 1f)));
        return sky * exposure / 1.3f;
    }

    /// <summary>The disc's own brightness at its middle, on top of the sky there.</summary>
    public Vector3 Disc => sunColor * 3f * exposure / 1.3f;

    static float Smooth(float t) => t * t * (3f - (2f * t));
}
