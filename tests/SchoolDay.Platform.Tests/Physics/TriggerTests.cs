/*
 * Checks which objects hear of a trigger being entered, occupied and left, in what order and how
 * often. Recorder components on both sides write into the one list owned by the test, so the list
 * shows how the calls of the two objects interleave. ZoneAndWalker sets up the usual pair, with
 * the walker outside the trigger; tests then move it by velocity or by placing it inside, run the
 * host, and compare the list. Some clear the list after entry so that just the later calls remain.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    sealed class Recorder : Component
    {
        /// <summary>
        /// Has to be assigned straight after AddComponent, before the host steps, because the
        /// callbacks add to it without a null check.
        /// </summary>
        public List<string> Calls = null!;

        protected internal override void OnTriggerEnter(Collider other) => Calls.Add($"{Name} enter {other.Name}");

        protected internal override void OnTriggerStay(Collider other) => Calls.Add($"{Name} stay {other.Name}");

        protected internal override void OnTriggerExit(Collider other) => Calls.Add($"{Name} exit {other.Name}");
    }

    sealed class Faulty : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken door");
    }

    (SceneObject Zone, PhysicsBody Walker) ZoneAndWalker()
    {
        var zone = PhysicsFixture.Box("Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        zone.AddComponent<Recorder>().Calls = calls;
        // Zone spans x -1 to 1, so the walker starts outside it. Freezing PositionY keeps gravity
        // from dropping it, as there is no floor in this setup.
        var walker = PhysicsFixture.Capsule("Walker", new Vector3(-3, 0.2f, 0), FrozenAxes.Rotation | FrozenAxes.PositionY);
        walker.SceneObject.AddComponent<Recorder>().Calls = calls;
        return (zone, walker);
    }

    [Fact]
    public void Walking_through_a_trigger_reports_enter_then_stays_then_exit_to_both_objects_once_per_step()
    {
        var (_, walker) = ZoneAndWalker();
        walker.Velocity = new Vector3(2, 0, 0);
        // At 2 m/s for 3.5 s the walker covers about 7 m, from x = -3 to about 4, well past Zone's
        // far side at 1.
        host.RunSeconds(3.5f);

        // Distinct keeps the first appearance of each text, so this compares the order in which
        // the kinds of call began, with Zone told before Walker each time.
        Assert.Equal(
            ["Zone enter Walker", "Walker enter Zone", "Zone stay Walker", "Walker stay Zone", "Zone exit Walker", "Walker exit Zone"],
            calls.Distinct());
        Assert.Equal(calls.Count(c => c == "Zone stay Walker"), calls.Count(c => c == "Walker stay Zone"));
        Assert.Single(calls, c => c == "Zone enter Walker");
        Assert.Single(calls, c => c == "Zone exit Walker");
        var enter = calls.IndexOf("Zone enter Walker");
        var exit = calls.IndexOf("Zone exit Walker");
        Assert.All(calls.Select((c, i) => (c, i)).Where(x => x.c.Contains("stay")), x => Assert.InRange(x.i, enter, exit));
    }

    [Fact]
    public void Each_step_inside_gives_one_stay_per_side()
    {
        var (_, walker) = ZoneAndWalker();
        walker.Transform.Position = new Vector3(0, 0.2f, 0);
        // This step takes in the entry, and the list is then cleared so that stays alone are
        // counted.
        host.Runtime.Step(0.02f);
        calls.Clear();

        // 0.06 s holds three physics steps of 0.02 s, hence three pairs of stays from a single
        // call.
        host.Runtime.Step(0.06f);

        Assert.Equal(["Zone stay Walker", "Walker stay Zone", "Zone stay Walker", "Walker stay Zone", "Zone stay Walker", "Walker stay Zone"], calls);
    }

    [Fact]
    public void A_failing_trigger_callback_is_logged_and_the_others_on_the_object_still_hear_of_it()
    {
        var zone = PhysicsFixture.Box("Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        // Added ahead of the Recorder, so the test shows that a throw here does not keep the call
        // from a component added later.
        zone.AddComponent<Faulty>();
        zone.AddComponent<Recorder>().Calls = calls;
        PhysicsFixture.Capsule("Walker", new Vector3(0, 0.2f, 0), FrozenAxes.Rotation | FrozenAxes.PositionY);

        host.Runtime.Step(0.02f);

        Assert.Equal(["Zone enter Walker"], calls);
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains("Faulty on 'Zone' failed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void An_object_leaving_the_scene_inside_a_trigger_gets_the_trigger_its_exit(string how)
    {
        var (_, walker) = ZoneAndWalker();
        walker.Transform.Position = new Vector3(0, 0.2f, 0);
        host.RunFrames(3);
        calls.Clear();

        switch (how)
        {
            case "hide":
                walker.SceneObject.SetActive(false);
                break;
            case "disable":
                walker.GetComponent<CapsuleCollider>()!.Enabled = false;
                break;
            default:
                SceneObject.DestroyNow(walker.SceneObject);
                break;
        }

        host.RunFrames(3);

        // Disabling the collider leaves the walker's Recorder alive, so both sides hear the exit.
        // A hidden or destroyed walker gets no call itself, and Zone alone reports it.
        var expected = how == "disable" ? new[] { "Zone exit Walker", "Walker exit Zone" } : ["Zone exit Walker"];
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void Static_colliders_never_trigger_each_other()
    {
        var (zone, _) = ZoneAndWalker();
        // Shelf sits at Zone's own centre, so the two overlap fully and a report would be recorded
        // by Zone's Recorder if they triggered each other.
        PhysicsFixture.Box("Shelf", zone.Transform.Position, Vector3.One);
        host.RunFrames(3);

        Assert.DoesNotContain(calls, c => c.Contains("Shelf"));
    }

    [Fact]
    public void A_body_that_falls_asleep_inside_a_trigger_stays_inside()
    {
        PhysicsFixture.Floor();
        var zone = PhysicsFixture.Box("Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        zone.AddComponent<Recorder>().Calls = calls;
        var ball = new SceneObject("Ball");
        // The ball starts inside Zone and comes to rest on the floor with its centre near y = 0.3,
        // still within Zone's 0 to 2, so it has no reason to leave.
        ball.Transform.Position = new Vector3(0, 1.5f, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = ball.AddComponent<PhysicsBody>();

        host.RunSeconds(4);

        // Without this the test could pass on a ball that never slept, and would say nothing about
        // sleeping bodies.
        Assert.True(body.IsSleeping);
        Assert.Equal("Zone enter Ball", calls[0]);
        Assert.DoesNotContain("Zone exit Ball", calls);
        Assert.Equal("Zone stay Ball", calls[^1]);
    }
}
