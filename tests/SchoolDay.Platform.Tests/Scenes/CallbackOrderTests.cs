/*
 * Pins down the order and the frame in which components get their lifecycle calls, including when
 * the scene is changed in the middle of a frame. Recorder logs its calls, plain and stamped with
 * the frame number; Actor makes one change during its update in frame 2, and the test compares
 * what the target logged in frames 2 and 3. Further tests cover pausing, an object that hides
 * itself on creation, and when sequences resume. Frame numbers matter throughout, so adding or
 * removing a RunFrames call shifts the expected values.
 */
using System.Collections;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Platform.Tests.Scenes;

public sealed class CallbackOrderTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        /// <summary>The same calls, each with the frame it came in ("2:update").</summary>
        public List<string> Stamped { get; } = [];

        void Add(string call)
        {
            Calls.Add(call);
            Stamped.Add($"{Clock.FrameCount}:{call}");
        }

        protected internal override void OnCreate() => Add("create");

        protected internal override void OnEnabled() => Add("enable");

        protected internal override void OnStart() => Add("start");

        protected internal override void OnFixedUpdate() => Add("fixed");

        protected internal override void OnUpdate() => Add("update");

        protected internal override void OnLateUpdate() => Add("late");

        protected internal override void OnDisabled() => Add("disable");

        protected internal override void OnDestroyed() => Add("destroy");

        protected internal override void OnApplicationPause(bool paused) => Add(paused ? "pause" : "resume");
    }

    /// <summary>Does one thing to the scene in its every-frame call of frame 2.</summary>
    sealed class Actor : Component
    {
        public Func<Recorder>? Act;
        /// <summary>
        /// Holds the Recorder whose log the test reads: the existing target or, for "create", the
        /// one made during the update. It stays null until frame 2.
        /// </summary>
        public Recorder? Result;

        protected internal override void OnUpdate()
        {
            if (Clock.FrameCount == 2)
            {
                Result = Act!();
            }
        }
    }

    /// <summary>
    /// The actor updates before the target, so hiding or disabling it costs the target its update
    /// and late calls of frame 2, while the fixed call has already run. Off and on again within the
    /// call keeps both. A component first shown or made in frame 2 is created and enabled there but
    /// starts in frame 3. Destroy waits until after the late call, whereas DestroyNow acts on the
    /// spot.
    /// </summary>
    [Theory]
    [InlineData("hide", false, "2:fixed 2:disable")]
    [InlineData("disable", false, "2:fixed 2:disable")]
    [InlineData("hide and show", false, "2:fixed 2:disable 2:enable 2:update 2:late 3:fixed 3:update 3:late")]
    [InlineData("disable and enable", false, "2:fixed 2:disable 2:enable 2:update 2:late 3:fixed 3:update 3:late")]
    [InlineData("show", true, "2:create 2:enable 3:start 3:fixed 3:update 3:late")]
    [InlineData("destroy", false, "2:fixed 2:update 2:late 2:disable 2:destroy")]
    [InlineData("destroy now", false, "2:fixed 2:disable 2:destroy")]
    [InlineData("hide parent", false, "2:fixed 2:disable")]
    [InlineData("create", false, "2:create 2:enable 3:start 3:fixed 3:update 3:late")]
    public void Changes_made_inside_an_every_frame_call_take_effect_at_once(string action, bool targetHidden, string expected)
    {
        // Matches the physics step, so each frame brings exactly one fixed call.
        host.FrameTime = 0.02f;
        var parent = new SceneObject("parent");
        var actor = new SceneObject("actor").AddComponent<Actor>();
        var targetObject = new SceneObject("target", parent.Transform);
        // Set before the Recorder is added, so that a hidden target has not yet had its create
        // call when the actor shows it.
        targetObject.SetActive(!targetHidden);
        var target = targetObject.AddComponent<Recorder>();
        actor.Act = action switch
        {
            "hide" => () => Do(target, () => targetObject.SetActive(false)),
            "disable" => () => Do(target, () => target.Enabled = false),
            "hide and show" => () => Do(target, () => { targetObject.SetActive(false); targetObject.SetActive(true); }),
            "disable and enable" => () => Do(target, () => { target.Enabled = false; target.Enabled = true; }),
            "show" => () => Do(target, () => targetObject.SetActive(true)),
            "destroy" => () => Do(target, () => SceneObject.Destroy(targetObject)),
            "destroy now" => () => Do(target, () => SceneObject.DestroyNow(targetObject)),
            "hide parent" => () => Do(target, () => parent.SetActive(false)),
            _ => () => new SceneObject("made").AddComponent<Recorder>(),
        };

        // Frame 1 covers the start calls, frame 2 the change and frame 3 what follows from it.
        host.RunFrames(3);

        // Looks at the first character alone, which works while frame numbers have one digit.
        Assert.Equal(expected.Split(' '), actor.Result!.Stamped.Where(c => c[0] is '2' or '3'));
    }

    /// <summary>
    /// Lets a change that returns nothing fit the Func&lt;Recorder&gt; the actor calls.
    /// </summary>
    static Recorder Do(Recorder target, Action change)
    {
        change();
        return target;
    }

    [Fact]
    public void Pause_and_resume_reach_enabled_components_only()
    {
        var awake = new SceneObject("awake").AddComponent<Recorder>();
        var hidden = new SceneObject("hidden").AddComponent<Recorder>();
        hidden.SceneObject.SetActive(false);
        host.RunFrames(1);

        host.Runtime.SetPaused(true);
        // Repeats the pause on purpose: a second request while already paused must not reach the
        // components again.
        host.Runtime.SetPaused(true);
        host.Runtime.SetPaused(false);

        Assert.Equal(["pause", "resume"], awake.Calls.Where(c => c is "pause" or "resume"));
        Assert.DoesNotContain("pause", hidden.Calls);
    }

    [Fact]
    public void A_live_object_runs_its_callbacks_in_the_documented_order()
    {
        var obj = new SceneObject("a");
        var r = obj.AddComponent<Recorder>();
        host.FrameTime = 0.02f;
        host.RunFrames(1);
        // Hidden and shown between frames: this gives a disable and an enable, but neither create
        // nor start comes a second time.
        obj.SetActive(false);
        obj.SetActive(true);
        // The object still runs the whole next frame, and disable and destroy follow its late
        // call.
        SceneObject.Destroy(obj);
        host.RunFrames(1);

        Assert.Equal(
            ["create", "enable", "start", "fixed", "update", "late", "disable", "enable", "fixed", "update", "late", "disable", "destroy"],
            r.Calls);
    }

    sealed class Hider : Component
    {
        public int Enables;

        /// <summary>
        /// Hides the object while the scene is still being built, before its enable call would
        /// come.
        /// </summary>
        protected internal override void OnCreate() => SceneObject.SetActive(false);

        protected internal override void OnEnabled() => Enables++;
    }

    [Fact]
    public void An_object_that_hides_itself_on_creation_is_never_enabled_by_the_scene_build()
    {
        var table = new SceneTable().Add("S", () => new SceneObject("activity").AddComponent<Hider>());
        using var h = new HeadlessHost(table);
        h.Load("S");
        // Inactive objects have to be included, because the object has already hidden itself.
        var hider = SceneObject.FindComponent<Hider>(includeInactive: true)!;
        Assert.Equal(0, hider.Enables);
        hider.SceneObject.SetActive(true);
        Assert.Equal(1, hider.Enables);
    }

    sealed class Waiter : Component
    {
        public List<long> Frames { get; } = [];

        public IEnumerator ZeroWait()
        {
            Frames.Add(Clock.FrameCount);
            yield return Wait.Seconds(0);
            Frames.Add(Clock.FrameCount);
            yield return Wait.Seconds(1);
            Frames.Add(Clock.FrameCount);
        }
    }

    [Fact]
    public void Sequences_resume_in_a_later_frame_and_hold_at_time_scale_zero()
    {
        var w = new SceneObject("w").AddComponent<Waiter>();
        host.RunFrames(1);
        // Runs the sequence up to its first wait straight away, so frame 1 is noted here. The zero
        // wait still gives way until frame 2.
        w.StartSequence(w.ZeroWait());
        host.RunFrames(1);
        Assert.Equal([1L, 2L], w.Frames);
        Clock.TimeScale = 0;
        // Three seconds of frames would be ample for the 1 s wait, but at time scale zero it makes
        // no progress.
        host.RunSeconds(3);
        Assert.Equal(2, w.Frames.Count);
        Clock.TimeScale = 1;
        // Slightly more than the 1 s wait, so that frame rounding cannot leave it just short.
        host.RunSeconds(1.05f);
        Assert.Equal(3, w.Frames.Count);
    }
}
