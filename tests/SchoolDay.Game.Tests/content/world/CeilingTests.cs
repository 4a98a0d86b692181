/*
 * Checks that a ceiling turns shadow-only once the camera height passes a limit, and comes back
 * when the camera drops again. With the underside at 2.8, the cases place that limit between 2.7
 * and 2.76, a little below the slab.
 */
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content.World;

public sealed class CeilingTests
{
    [Theory]
    [InlineData(1.6f, false)]
    [InlineData(2.7f, false)]
    [InlineData(2.76f, true)]
    [InlineData(9f, true)]
    public void A_ceiling_is_cut_away_while_the_camera_is_above_it_and_still_casts_its_shadow(float cameraHeight, bool cut)
    {
        using var host = new HeadlessHost();
        var slab = new SceneObject("Ceiling");
        // The lamp is a child of the slab, so it must vanish and return with it.
        var lamp = new SceneObject("Lamp", slab.Transform).AddComponent<MeshRenderer>();
        var ceiling = slab.AddComponent<Ceiling>();
        ceiling.Underside = 2.8f;
        var own = slab.AddComponent<MeshRenderer>();
        host.RunFrames(1);

        ceiling.ShowTo(cameraHeight);

        Assert.All(new[] { own, lamp }, r => Assert.Equal(cut, r.ShadowsOnly));
        Assert.True(own.Enabled && own.CastShadows);
        ceiling.ShowTo(1.5f);
        Assert.False(own.ShadowsOnly || lamp.ShadowsOnly);
    }
}
