namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// How finely a mesh is drawn. Software GL sets up every vertex on one thread, so what covers a few
/// pixels gets few triangles: level 0 is full detail, 1 about a third of the triangles, 2 a tenth,
/// and what would cover less than a pixel is not drawn at all.
/// </summary>
public static class DetailLevels
{
    public const int Coarsest = 2;

    /// <summary>Not drawn: smaller on screen than a pixel.</summary>
    public const int Hidden = -1;

    /// <summary>Radius on screen, in pixels, from which each level is used.</summary>
    public const float FullFrom = 48f;
    public const float HalfFrom = 14f;
    public const float ShownFrom = 0.75f;

    /// <summary>The radius on screen, in pixels, of a sphere of <paramref name="radius"/> at <paramref name="distance"/>.</summary>
    public static float PixelRadius(float radius, float distance, FrameView view) =>
        radius / MathF.Max(distance, 0.01f) * view.PixelsPerUnitAtOne;

    /// <summary>The level for a bounding sphere of <paramref name="radius"/> seen from <paramref name="distance"/>, or <see cref="Hidden"/>.</summary>
    public static int Level(float radius, float distance, FrameView view)
    {
        var pixels = PixelRadius(radius, distance, view);
        return pixels >= FullFrom ? 0 : pixels >= HalfFrom ? 1 : pixels >= ShownFrom ? 2 : Hidden;
    }

    /// <summary>
    /// The level to draw a bounding sphere at in <paramref name="view"/>, or <see cref="Hidden"/> when
    /// the view can't see it: outside the frustum, or smaller than a pixel.
    /// </summary>
    public static int InView(FrameView view, System.Numerics.Vector3 centre, float radius) =>
        view.Frustum.Sees(centre, radius) ? Level(radius, System.Numerics.Vector3.Distance(centre, view.Position), view) : Hidden;

    /// <summary>
    /// The triangle budget of a small prop merged into a static batch, by its size alone: a knob or a
    /// book needs no more than a coarse sphere or box, whatever the distance.
    /// </summary>
    public static int ForProp(float radius) => radius < 0.15f ? 2 : radius < 0.4f ? 1 : 0;

    /// <summary>The budget of a prop in the far copy of a batch: one level coarser; the smallest are left out (<see cref="Hidden"/>).</summary>
    public static int ForFarProp(float radius) => radius < 0.1f ? Hidden : Math.Min(ForProp(radius) + 1, Coarsest);
}
