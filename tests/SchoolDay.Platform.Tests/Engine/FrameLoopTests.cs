/*
 * Pins down how a frame advances the clocks, the physics steps and the component callbacks, and
 * what outlives a scene change. Each test sets the frame time or time scale, runs whole frames on
 * a headless host and reads counters kept by small components. Clock is static, so its settings
 * are made after the host exists and before the frames run.
 */
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Platform.Tests.Engine;

public sealed class FrameLoopTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Stepper : Component
    {
        public int Steps;
        public float StepDelta;

        /// <summary>
        /// Inside a fixed step Clock.DeltaTime reads as the step length, not the frame's own time,
        /// which is why it is captured here.
        /// </summary>
        protected internal override void OnFixedUpdate()
        {
            Steps++;
            StepDelta = Clock.DeltaTime;
        }
    }

    /// <summary>
    /// Steps are the summed scaled time divided by 0.02: four frames of 0.05 s give 0.2 s and 10
    /// steps, while ten of 0.01 s give 5 because the remainder carries over between frames. A 1 s
    /// frame is cut to a third of a second, so three of them make 1 s and 50 steps.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(0.05f, 1f, 4, 10)]
    [InlineData(0.01f, 1f, 10, 5)]
    [InlineData(0.02f, 0.5f, 10, 5)]
    [InlineData(0.02f, 0f, 10, 0)]
    [InlineData(1f, 1f, 3, 50)]
    public void Physics_steps_of_0_02_s_accumulate_scaled_and_clamped_frame_time(float frameTime, float timeScale, int frames, int expectedSteps)
    {
        var stepper = new SceneObject("body").AddComponent<Stepper>();
        Clock.TimeScale = timeScale;
        host.FrameTime = frameTime;

        host.RunFrames(frames);

        Assert.Equal(expectedSteps, stepper.Steps);
        // With a time scale of 0 no step runs, so StepDelta keeps its initial 0.
        Assert.Equal(expectedSteps == 0 ? 0f : 0.02f, stepper.StepDelta);
    }

    [Fact]
    public void A_long_frame_counts_a_third_of_a_second_of_scaled_time_but_all_of_its_real_time()
    {
        Clock.TimeScale = 0.5f;
        host.FrameTime = 2f;

        host.RunFrames(2);

        // The cut comes before the scaling: 2 s becomes 1/3 s, and half of that is 1/6 s. Scaling
        // first would give 1 s, cut to 1/3 s.
        Assert.Equal(1f / 6f, Clock.DeltaTime, 5);
        Assert.Equal(2f, Clock.UnscaledDeltaTime);
        Assert.Equal(1f / 3f, Clock.Time, 5);
        Assert.Equal(4f, Clock.UnscaledTime);
        Assert.Equal(2, Clock.FrameCount);
    }

    sealed class Counter : Component
    {
        public int Updates;
        public int LateUpdates;

        protected internal override void OnUpdate() => Updates++;

        protected internal override void OnLateUpdate() => LateUpdates++;
    }

    sealed class Thrower : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("broken prop");
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_others_still_get_their_calls()
    {
        var before = new SceneObject("before").AddComponent<Counter>();
        // The two throwers sit between the counters, so a failure that ended the update pass would
        // leave the second counter short.
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("bad too").AddComponent<Thrower>();
        var after = new SceneObject("after").AddComponent<Counter>();

        host.RunFrames(2);

        Assert.Equal((2, 2), (before.Updates, before.LateUpdates));
        Assert.Equal((2, 2), (after.Updates, after.LateUpdates));
        // Keeps the part before the first colon, which leaves the exception's message out of the
        // comparison. Two throwers over two frames give four entries, so a failing component is
        // called again in the next frame.
        var errors = Log.Captured.Where(l => l.Level == LogLevel.Error).Select(l => l.Text.Split(':')[0]).ToArray();
        Assert.Equal(["Thrower on 'bad' failed", "Thrower on 'bad too' failed", "Thrower on 'bad' failed", "Thrower on 'bad too' failed"], errors);
    }

    sealed class PauseAware : Component
    {
        protected internal override void OnApplicationPause(bool paused)
        {
        }
    }

    [Fact]
    public void Scenes_that_were_replaced_are_not_kept_alive_by_the_runtime()
    {
        var table = new SceneTable().Add("Room", () => new SceneObject("room").AddComponent<PauseAware>());
        using var rooms = new HeadlessHost(table);
        rooms.Load("Room");
        // Holds the first room's component weakly, so the test itself doesn't keep it alive.
        var first = WeakFirstRoom();

        for (var i = 0; i < 100; i++)
        {
            rooms.Runtime.Loader.LoadScene("Room");
            rooms.RunFrames(1);
        }

        // The second collection frees objects whose finalizers had to run after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(first.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the component lingers in the caller's stack
    /// frame, which could keep it alive through the collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference WeakFirstRoom() => new(SceneObject.FindComponent<PauseAware>());
}
