/*
 * Checks DelayTriggerEvent: its countdown text, the moment its Events fire, and its hold on the
 * camera's focus. The Delay helper builds the component and a list that gains one entry per
 * firing, so the tests can read both how often and in what state it fired. A host must be running
 * first, as its frames drive the delay.
 */
using SchoolDay.Game.Player;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Story;

public sealed class DelayTriggerEventTests
{
    [Fact]
    public void A_countdown_shows_whole_seconds_then_hides_before_the_events_fire()
    {
        using var host = new HeadlessHost();
        var (delay, fired) = Delay(withText: true);
        var text = delay.TimerText!;
        var seen = new HashSet<string>();

        delay.TriggerEvent(3f);
        // The 170 frames end just short of the three seconds, so nothing has fired yet and another
        // 0.2 seconds finishes the count.
        for (var frame = 0; frame < 170 && fired.Count == 0; frame++)
        {
            seen.Add(text.Value);
            host.RunFrames(1);
        }

        Assert.Empty(fired);
        // The set seen is the superset here: 3, 2 and 1 must each have been shown, while other
        // texts are allowed.
        Assert.Subset(seen, new HashSet<string> { "3", "2", "1" });
        host.RunSeconds(0.2f);
        // One entry means one firing, and false means the text was already hidden when it came.
        Assert.Equal([false], fired);
        Assert.Equal("0", text.Value);
    }

    [Fact]
    public void No_time_fires_at_once_with_a_countdown_and_a_frame_later_without()
    {
        using var host = new HeadlessHost();
        var (counted, countedFired) = Delay(withText: true);
        var (plain, plainFired) = Delay(withText: false);

        counted.TriggerEvent(0f);
        plain.TriggerEvent(0f);
        Assert.Single(countedFired);
        Assert.Empty(plainFired);

        host.RunFrames(1);
        Assert.Single(plainFired);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_camera_looks_at_the_focus_point_during_the_delay_and_is_let_go_only_when_asked(bool release, bool focusedAfter)
    {
        using var game = new GamePlayHost();
        var camera = CameraManager.Instance!;
        var (delay, _) = Delay(withText: false);
        var point = new SceneObject("Blackboard").Transform;
        delay.FocusPoint = point;
        delay.foucsAuto = release;
        // Changed by hand, so that the check below can see TriggerEvent put the default speed
        // back.
        camera.MoveSpeed = 1f;

        delay.TriggerEvent(1f);
        Assert.True(camera.focus);
        Assert.Same(point, camera.Target);
        Assert.Equal(camera.DefaultCameraMoveSpeed, camera.MoveSpeed);

        game.Host.RunSeconds(1.1f);
        // With foucsAuto true the camera is let go and its target cleared; with false it keeps
        // both.
        Assert.Equal(focusedAfter, camera.focus);
        Assert.Equal(focusedAfter ? point : null, camera.Target);
    }

    static (DelayTriggerEvent Delay, List<bool> Fired) Delay(bool withText)
    {
        var delay = new SceneObject("Delay").AddComponent<DelayTriggerEvent>();
        var fired = new List<bool>();
        if (withText)
        {
            delay.TimerText = new SceneObject("Countdown").AddComponent<Text>();
        }

        // Records whether the countdown is showing at the moment of firing; without a text the
        // entry is false.
        delay.Events.AddListener(() => fired.Add(delay.TimerText?.SceneObject.ActiveSelf ?? false));
        return (delay, fired);
    }
}
