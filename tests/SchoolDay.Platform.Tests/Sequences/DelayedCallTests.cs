/*
 * Checks calls scheduled by method name on a component: when they run, how they are cancelled and
 * what happens to bad names or destroyed owners. Bell counts its calls, so a test schedules by
 * name, advances the host's frames and reads the counters. Ringer covers the case where the
 * scheduling happens inside a frame. Clock is static, so TimeScale affects the bell without being
 * passed to it.
 */
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Platform.Tests.Sequences;

public sealed class DelayedCallTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Bell bell = new SceneObject("bell").AddComponent<Bell>();

    public void Dispose() => host.Dispose();

    sealed class Bell : Component
    {
        public int Rang;
        public int Knocked;

        public void Ring() => Rang++;

        public void Knock() => Knocked++;
    }

    [Fact]
    public void A_call_runs_once_after_its_delay_of_scaled_time()
    {
        bell.ScheduleCall("Ring", 1f);
        host.RunSeconds(0.9f);
        Assert.Equal(0, bell.Rang);
        Assert.True(bell.IsCallPending("Ring"));

        // Five seconds at scale zero add nothing to the delay, so the call stays about 0.1 seconds
        // short.
        Clock.TimeScale = 0;
        host.RunSeconds(5);
        Assert.Equal(0, bell.Rang);

        Clock.TimeScale = 1;
        // Brings the scaled total to about 1.1 seconds, past the delay; the two further seconds
        // show that the call does not repeat.
        host.RunSeconds(0.2f);
        host.RunSeconds(2);
        Assert.Equal(1, bell.Rang);
        Assert.False(bell.IsCallPending("Ring"));
    }

    [Fact]
    public void Cancelling_by_name_leaves_the_other_operations_pending()
    {
        bell.ScheduleCall("Ring", 1f);
        bell.ScheduleCall("Ring", 2f);
        bell.ScheduleCall("Knock", 1f);

        // Removes both pending Ring calls, not just the nearest, and leaves Knock.
        bell.CancelCall("Ring");
        host.RunSeconds(3);

        Assert.Equal(0, bell.Rang);
        Assert.Equal(1, bell.Knocked);
    }

    sealed class Ringer : Component
    {
        /// <summary>
        /// Minus one means "not yet"; it also makes OnUpdate schedule only once.
        /// </summary>
        public long ScheduledIn = -1;
        public long RangIn = -1;

        public void Ring() => RangIn = Clock.FrameCount;

        protected internal override void OnUpdate()
        {
            if (ScheduledIn < 0)
            {
                ScheduledIn = Clock.FrameCount;
                ScheduleCall(nameof(Ring), 0f);
            }
        }
    }

    [Fact]
    public void A_zero_delay_runs_in_a_later_frame()
    {
        bell.ScheduleCall("Ring", 0f);
        Assert.Equal(0, bell.Rang);
        host.RunFrames(1);
        Assert.Equal(1, bell.Rang);

        // scheduled from a frame's own calls, it still waits for the next frame
        var ringer = new SceneObject("ringer").AddComponent<Ringer>();
        host.RunFrames(3);
        Assert.True(ringer.ScheduledIn >= 0);
        Assert.Equal(ringer.ScheduledIn + 1, ringer.RangIn);
    }

    [Fact]
    public void An_unknown_operation_is_logged_when_it_is_scheduled()
    {
        // The name matches no method on Bell, and this is reported at once instead of when the
        // delay ends.
        bell.ScheduleCall("Rnig", 1f);

        Assert.True(Log.Contains(LogLevel.Error, "Delayed call 'Rnig' on 'bell': Bell has no operation of that name"));
        Assert.False(bell.IsCallPending());
    }

    [Fact]
    public void A_destroyed_owner_gets_no_call()
    {
        // The delay ends well within the second that is run, so only the destruction can keep the
        // counter at zero.
        bell.ScheduleCall("Ring", 0.5f);
        SceneObject.Destroy(bell.SceneObject);

        host.RunSeconds(1);

        Assert.Equal(0, bell.Rang);
    }
}
