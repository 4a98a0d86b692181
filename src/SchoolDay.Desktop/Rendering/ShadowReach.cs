using System.Numerics;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The frame's two depth maps as boxes in the world. A surface outside a map's box gets no shadow
/// from it (its lookup would fade out at the rim anyway), so a draw whose bounds miss the moving
/// map's small square, or the still map's reach, takes a program without those lookups: software GL
/// pays for every one at every pixel. The maps are looked up a little off the surface, so the
/// bounds are widened by that much.
/// </summary>
public readonly struct ShadowReach(Frustum still, Frustum moving, float offset)
{
    /// <summary>The maps a sphere of receiving surface reaches.</summary>
    public MapsReached Of(Vector3 centre, float radius) =>
        (still.Sees(centre, radius + offset) ? MapsReached.Still : MapsReached.None) |
        (moving.Sees(centre, radius + offset) ? MapsReached.Moving : MapsReached.None);
}
