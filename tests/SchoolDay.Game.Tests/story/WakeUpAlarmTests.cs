/*
 * Plays the wake-up cutscene in a headless game and samples the alarm bell before it, one second
 * in and five seconds in.
 */
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Story;

public sealed class WakeUpAlarmTests
{
    /// <summary>
    /// Searches the sources afresh on each call, so the test depends on no particular object
    /// carrying the bell.
    /// </summary>
    static bool Ringing() => SceneObject.FindComponents<AudioSource>().Any(a => a.Clip == SynthClips.AlarmBell && a.IsPlaying);

    [Fact]
    public void The_alarm_clock_rings_while_she_sleeps_and_falls_quiet_once_she_stirs()
    {
        using var game = new GamePlayHost(activity: CutsceneShotsTests.ActivityOf(Cutscene.WakeUp));
        game.Host.RunSeconds(0.5f);
        Assert.False(Ringing(), "the alarm rings before the cutscene");
        var cutscenes = TimelineManager.Instance!;
        cutscenes.PlayFromTimelines(Cutscene.WakeUp);
        game.Host.RunSeconds(1f);
        Assert.True(Ringing(), "no bell while the alarm clock shakes");
        game.Host.RunSeconds(4f);
        // Proves that the silence comes while the cutscene still runs, not because it ended.
        Assert.True(cutscenes.playableDirector.IsPlaying);
        Assert.False(Ringing(), "the bell rings on after she has stretched and sits up");
    }
}
