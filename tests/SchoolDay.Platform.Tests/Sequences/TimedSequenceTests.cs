/*
 * Checks sequences written as iterators that a component starts and the host advances frame by
 * frame. Owner supplies an endless one that counts a step after each wait, and one that throws.
 * Tests choose the wait, run a fixed number of frames and compare Steps, which all sequences on
 * the same owner share. The remaining cases cover stopping, failure and owners that receive no
 * frame calls.
 */
using System.Collections;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Platform.Tests.Sequences;

public sealed class TimedSequenceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Owner owner = new SceneObject("clock tower").AddComponent<Owner>();

    public void Dispose() => host.Dispose();

    sealed class Owner : Component
    {
        public int Steps;

        /// <summary>
        /// Takes a factory so that the caller decides whether each round gets a new wait or the
        /// same object again.
        /// </summary>
        public IEnumerator Repeating(Func<object?> wait)
        {
            while (true)
            {
                yield return wait();
                Steps++;
            }
        }

        public IEnumerator FailingAfterOneFrame()
        {
            // The first yield delays the exception to a later frame, so it is raised while the
            // host is running and not inside StartSequence.
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    /// <summary>
    /// Four half-second waits fit in 126 frames at full speed and two at half speed. Scaled waits
    /// stand still at scale zero while real ones still give 4, and the waits without a length give
    /// one step per frame at any scale.
    /// </summary>
    [Theory]
    [InlineData("seconds", 1f, 4)]
    [InlineData("seconds", 0.5f, 2)]
    [InlineData("seconds", 0f, 0)]
    [InlineData("real seconds", 0f, 4)]
    [InlineData("zero seconds", 1f, 126)]
    [InlineData("zero seconds", 0f, 126)]
    [InlineData("frame", 0f, 126)]
    [InlineData("null", 1f, 126)]
    public void Waits_count_the_right_time(string wait, float timeScale, int expectedSteps)
    {
        Func<object?> make = wait switch
        {
            "seconds" => () => Wait.Seconds(0.5f),
            "real seconds" => () => Wait.RealSeconds(0.5f),
            "zero seconds" => () => Wait.Seconds(0),
            "frame" => () => Wait.Frame,
            _ => () => null,
        };
        Clock.TimeScale = timeScale;
        owner.StartSequence(owner.Repeating(make));

        host.RunFrames(126);

        Assert.Equal(expectedSteps, owner.Steps);
    }

    [Fact]
    public void One_wait_object_can_be_yielded_by_several_sequences()
    {
        var shared = Wait.Seconds(0.5f);
        owner.StartSequence(owner.Repeating(() => shared));
        host.RunFrames(15);
        // Started 15 frames late with the same wait object. If the object held the elapsed time,
        // one sequence would disturb the other's timing.
        owner.StartSequence(owner.Repeating(() => shared));

        // At frame 31 the first sequence has finished its wait but the second has waited only 16
        // frames; 15 more complete the second.
        host.RunFrames(16);
        Assert.Equal(1, owner.Steps);
        host.RunFrames(15);
        Assert.Equal(2, owner.Steps);
    }

    [Fact]
    public void A_condition_wait_resumes_in_the_frame_after_it_holds()
    {
        var open = false;
        owner.StartSequence(owner.Repeating(() => Wait.Until(() => open)));
        host.RunFrames(5);
        Assert.Equal(0, owner.Steps);

        open = true;
        // The condition is checked again in the next frame, so one frame is enough for the step.
        host.RunFrames(1);
        Assert.Equal(1, owner.Steps);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("hide parent")]
    [InlineData("disable")]
    [InlineData("stop all")]
    public void Hiding_or_disabling_the_owner_stops_its_sequences_for_good(string how)
    {
        var parent = new SceneObject("parent");
        owner.Transform.SetParent(parent.Transform);
        owner.StartSequence(owner.Repeating(() => null));
        host.RunFrames(3);

        Action stop = how switch
        {
            "hide" => () => owner.SceneObject.SetActive(false),
            "hide parent" => () => parent.SetActive(false),
            "disable" => () => owner.Enabled = false,
            _ => owner.StopAllSequences,
        };
        // Three steps were counted before this point, and the final count must still be 3.
        stop();
        host.RunFrames(3);
        // All three switches are turned back on whichever way was used, showing that a stopped
        // sequence does not resume with its owner.
        owner.SceneObject.SetActive(true);
        parent.SetActive(true);
        owner.Enabled = true;
        host.RunFrames(3);

        Assert.Equal(3, owner.Steps);
    }

    [Fact]
    public void Stopping_one_sequence_leaves_the_others_running()
    {
        var first = owner.StartSequence(owner.Repeating(() => null));
        owner.StartSequence(owner.Repeating(() => null));
        host.RunFrames(2);

        owner.StopSequence(first);
        host.RunFrames(2);

        Assert.False(first.IsRunning);
        // Two sequences for two frames give 4 steps, then the one left adds 2.
        Assert.Equal(6, owner.Steps);
    }

    [Theory]
    [InlineData("step")]
    [InlineData("condition")]
    public void A_failing_sequence_is_logged_with_its_object_and_ends_alone(string where)
    {
        // The exception comes either from the iterator's body or from the condition the runner
        // evaluates. Neither variant adds a step, so the count of 3 belongs to the healthy
        // sequence.
        var failing = where == "step"
            ? owner.StartSequence(owner.FailingAfterOneFrame())
            : owner.StartSequence(owner.Repeating(() => Wait.Until(() => throw new InvalidOperationException("boom"))));
        owner.StartSequence(owner.Repeating(() => null));

        host.RunFrames(3);

        Assert.False(failing.IsRunning);
        Assert.Equal(3, owner.Steps);
        // Exactly one error: a failed sequence is dropped and not tried again in the remaining
        // frames.
        var error = Assert.Single(Log.Captured, l => l.Level == LogLevel.Error);
        Assert.StartsWith("Timed sequence on 'clock tower' (Owner) failed: System.InvalidOperationException: boom", error.Text);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("disabled")]
    [InlineData("template")]
    public void A_sequence_does_not_start_on_an_owner_that_gets_no_frame_calls(string state)
    {
        // A template's owner is dormant even though it is active and enabled, so the two switches
        // below leave it that way.
        var dormant = state == "template" ? TemplateOwner() : owner;
        dormant.SceneObject.SetActive(state != "hidden");
        dormant.Enabled = state != "disabled";

        // A handle is returned even when the start is refused; it just reports that it is not
        // running.
        var sequence = dormant.StartSequence(dormant.Repeating(() => null));
        host.RunFrames(3);

        Assert.False(sequence.IsRunning);
        Assert.Equal(0, dormant.Steps);
        Assert.True(Log.Contains(LogLevel.Warning, $"Timed sequence not started: '{dormant.Name}' is inactive"));
    }

    /// <summary>
    /// Loading returns the template itself, not a copy, which is what keeps this owner out of the
    /// frame calls.
    /// </summary>
    static Owner TemplateOwner()
    {
        Resources.Register("SequenceOwner", root => root.AddComponent<Owner>());
        return Resources.Load("SequenceOwner")!.GetComponent<Owner>()!;
    }
}
