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

        protected internal override void OnCreate() => Calls.Add("create");

        protected internal override void OnEnabled() => Calls.Add("enable");

        protected internal override void OnStart() => Calls.Add("start");

        protected internal override void OnFixedUpdate() => Calls.Add("fixed");

        protected internal override void OnUpdate() => Calls.Add("update");

        protected internal override void OnLateUpdate() => Calls.Add("late");

        protected internal override void OnDisabled() => Calls.Add("disable");

        protected internal override void OnDestroyed() => Calls.Add("destroy");
    }

    [Fact]
    public void A_live_object_runs_its_callbacks_in_the_documented_order()
    {
        var obj = new SceneObject("a");
        var r = obj.AddComponent<Recorder>();
        host.FrameTime = 0.02f;
        host.RunFrames(1);
        obj.SetActive(false);
        obj.SetActive(true);
        SceneObject.Destroy(obj);
        host.RunFrames(1);

        Assert.Equal(
            ["create", "enable", "start", "fixed", "update", "late", "disable", "enable", "fixed", "update", "late", "disable", "destroy"],
            r.Calls);
    }

    sealed class Hider : Component
    {
        public int Enables;

        protected internal override void OnCreate() => SceneObject.SetActive(false);

        protected internal override void OnEnabled() => Enables++;
    }

    [Fact]
    public void An_object_that_hides_itself_on_creation_is_never_enabled_by_the_scene_build()
    {
        var table = new SceneTable().Add("S", () => new SceneObject("activity").AddComponent<Hider>());
        using var h = new HeadlessHost(table);
        h.Load("S");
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
        w.StartSequence(w.ZeroWait());
        host.RunFrames(1);
        Assert.Equal([1L, 2L], w.Frames);
        Clock.TimeScale = 0;
        host.RunSeconds(3);
        Assert.Equal(2, w.Frames.Count);
        Clock.TimeScale = 1;
        host.RunSeconds(1.05f);
        Assert.Equal(3, w.Frames.Count);
    }
}
