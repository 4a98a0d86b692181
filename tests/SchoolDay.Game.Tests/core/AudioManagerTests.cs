/*
 * Tests which sound wins when clicks and the win jingle share one source, and how the separate
 * music source is ducked and restored. The first test depends on running the host's clock, because
 * it compares playback positions.
 */
using SchoolDay.Game.Core;

namespace SchoolDay.Game.Tests.Core;

public sealed class AudioManagerTests
{
    [Fact]
    public void A_click_during_the_jingle_restarts_the_jingle_and_an_idle_source_plays_the_click()
    {
        using var game = new GamePlayHost();
        var audio = game.Hud.GetComponent<AudioManager>()!;
        var source = audio.aud_Source;
        // Start from an idle source, so that the click has nothing to give way to.
        source.Stop();

        audio.buttonClick();
        Assert.Same(audio.buttonclick, source.Clip);
        game.Host.RunSeconds(1f);
        Assert.False(source.IsPlaying);

        audio.activityWin();
        game.Host.RunSeconds(0.3f);
        // Position about 0.3 s into the jingle. A restart drops it to about one frame, so a
        // smaller Time afterwards tells a restart from a jingle that simply played on.
        var into = source.Time;
        audio.buttonClick();
        game.Host.RunFrames(1);

        Assert.Same(audio.win, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time < into, $"{source.Time} >= {into}");
    }

    [Fact]
    public void Ducking_and_restoring_leaves_the_music_at_seven_tenths()
    {
        using var game = new GamePlayHost();
        var audio = game.Hud.GetComponent<AudioManager>()!;

        audio.MainSourceVolume(true);
        Assert.Equal(0.037f, audio.MainAudSource.Volume, 4);
        audio.MainSourceVolume(false);
        Assert.Equal(0.7f, audio.MainAudSource.Volume, 4);
    }
}
