/*
 * Compares the sky, ambient light and sun colour that the time-of-day presets produce. Look
 * applies a preset to a running game and reads the result, and the tests compare readings with
 * each other rather than with fixed colours.
 */
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Tests.Content;

public sealed class DayLightTests
{
    [Fact]
    public void Night_darkens_the_sky_and_the_ambient_light_and_turns_the_sun_blue()
    {
        using var game = new GamePlayHost();
        var noon = Look(game, DayLight.Noon);
        var night = Look(game, DayLight.Night);

        Assert.True(Brightness(night.Top) < Brightness(noon.Top) / 2f, $"{night.Top} against {noon.Top}");
        Assert.True(Brightness(night.Ambient) < Brightness(noon.Ambient) / 1.5f);
        Assert.True(night.Sun.B > night.Sun.R);
    }

    [Fact]
    public void Dawn_and_dusk_warm_the_horizon_that_noon_leaves_blue()
    {
        using var game = new GamePlayHost();

        var noon = Look(game, DayLight.Noon).Horizon;
        Assert.True(noon.B > noon.R);
        foreach (var warm in new[] { DayLight.Dawn, DayLight.Dusk })
        {
            var horizon = Look(game, warm).Horizon;
            Assert.True(horizon.R > horizon.B, horizon.ToString());
        }
    }

    /// <summary>
    /// The frame after SetTime lets the new preset reach the render settings. Ambient is colour
    /// times intensity, so dimming either one counts as darker.
    /// </summary>
    static (Color Top, Color Horizon, Color Ambient, Color Sun) Look(GamePlayHost game, TimeSettings preset)
    {
        TimeManager.Instance!.SetTime(preset);
        game.Host.RunFrames(1);
        var s = RenderSettings.Current;
        return (s.SkyTop, s.SkyHorizon, s.AmbientColor * s.AmbientIntensity, TimeManager.Instance.MainLight.Color);
    }

    /// <summary>
    /// Weighted towards green, as the eye is; the weights add up to 1, so an even grey of 0.5 gives
    /// 0.5.
    /// </summary>
    static float Brightness(Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);
}
