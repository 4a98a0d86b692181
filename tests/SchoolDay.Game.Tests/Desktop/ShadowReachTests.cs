using System.Numerics;
using SchoolDay.Desktop.Rendering;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>A draw looks up only the depth maps its bounds reach: one that misses a map must lie wholly outside it.</summary>
public sealed class ShadowReachTests
{
    /// <summary>A noon sun: the moving map's square spans x and z from -6 to 6 around the origin, the still map's from -30 to 30.</summary>
    static readonly ShadowReach Noon = new(
        new Frustum(ShadowFit.Around(Vector3.Zero, -Vector3.UnitY, 30f, ShadowMap.StillSize).ViewProjection),
        new Frustum(ShadowFit.Around(Vector3.Zero, -Vector3.UnitY, 6f, ShadowMap.MovingSize).ViewProjection),
        offset: 0.15f);

    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, MapsReached.Both)] // under the focus
    [InlineData(10f, 0f, 0f, 0.5f, MapsReached.Still)] // beyond the moving square
    [InlineData(6.3f, 0f, 0f, 0.5f, MapsReached.Both)] // straddling its edge
    [InlineData(6.3f, 0f, 0f, 0.2f, MapsReached.Both)] // within it only by the lookup's offset off the surface
    [InlineData(0f, -10f, 4f, 1f, MapsReached.Still)] // below the moving map's depth range, not the still one's
    [InlineData(50f, 0f, 0f, 1f, MapsReached.None)] // past the still map's reach
    [InlineData(0f, 200f, 0f, 1f, MapsReached.None)] // nearer the sun than either map starts
    public void A_draw_reaches_the_maps_its_bounds_overlap(float x, float y, float z, float radius, MapsReached expected)
    {
        Assert.Equal(expected, Noon.Of(new Vector3(x, y, z), radius));
    }
}
