/*
 * Runs NavigationAgent over a floor with colliders as obstacles and checks where it goes, how it
 * stops and what velocity it offers. The constructor builds the shared floor and wall, Agent
 * places a walker at 2 m/s, and a test then sets a destination and lets the host run frames.
 * Positions are judged with tolerances because the agent keeps some clearance from walls and its
 * motion advances in steps.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Navigation;

public sealed class NavigationAgentTests : IDisposable
{
    readonly HeadlessHost host = new();

    public NavigationAgentTests()
    {
        // A floor with a wall across the middle, x -4..4 at z 0; the way round is past either end.
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // The floor's top lies at y 0, so agents start on it, and the wall's faces are at z -0.2
        // and 0.2.
        Box("Wall", new Vector3(0, 1, 0), new Vector3(8, 2, 0.4f));
    }

    public void Dispose() => host.Dispose();

    static void Box(string name, Vector3 position, Vector3 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
    }

    static NavigationAgent Agent(Vector3 at)
    {
        var obj = new SceneObject("Agent");
        obj.Transform.Position = at;
        var agent = obj.AddComponent<NavigationAgent>();
        agent.Speed = 2f;
        return agent;
    }

    /// <summary>A follower asks for its target's place every frame; the target walking off a few centimetres at a time still draws it along.</summary>
    [Fact]
    public void An_agent_follows_a_destination_that_moves_a_little_every_frame()
    {
        var agent = Agent(new Vector3(-6, 0, -3));
        var target = new Vector3(-5.5f, 0, -3);
        agent.StoppingDistance = 0.4f;
        // The condition returns false throughout, so RunUntil serves as a per-frame callback that
        // lasts the full 6 seconds.
        host.RunUntil(() =>
        {
            // The target moves 2 cm a frame, far less than the 0.4 m stopping distance. An agent
            // that ignored small changes of destination would be left behind.
            target.X = Math.Min(target.X + 0.02f, 6f);
            agent.SetDestination(target);
            return false;
        }, 6f);

        Assert.True(Vector3.Distance(agent.Transform.Position, target) < 1f, $"left at {agent.Transform.Position}, the target at {target}");
    }

    [Fact]
    public void An_agent_walks_round_a_wall_to_its_destination_without_crossing_it()
    {
        var agent = Agent(new Vector3(0.5f, 0, -3));
        Assert.True(agent.SetDestination(new Vector3(0.5f, 0, 3)));
        var widest = 0f;

        var arrived = host.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            widest = Math.Max(widest, MathF.Abs(p.X));
            // The forbidden box is the wall's half size with a margin: 4 + 0.2 along x and 0.2 +
            // 0.25 along z. It is tested on each check of the condition, so a brief cut through
            // the wall fails too.
            Assert.False(MathF.Abs(p.X) < 4.2f && MathF.Abs(p.Z) < 0.45f, $"inside the wall at {p}");
            return Vector3.Distance(p, new Vector3(0.5f, 0, 3)) < 0.1f && agent.Velocity.Length() < 0.05f;
        }, 15f);

        Assert.True(arrived, $"stopped at {agent.Transform.Position}");
        // Passing beyond 4.2 shows that the agent really went round an end, since start and goal
        // both lie at x 0.5.
        Assert.True(widest > 4.2f);
        Assert.InRange(agent.Corners.Count, 3, 5);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_comes_to_rest_at_its_stopping_distance(float stoppingDistance)
    {
        var agent = Agent(new Vector3(-8, 0, -5));
        agent.StoppingDistance = stoppingDistance;
        agent.SetDestination(new Vector3(2, 0, -5));
        host.RunSeconds(10);

        // The goal is at x 2, so a stopping distance of 1.5 should leave the agent at 0.5. The
        // longer walk is 10 m, about 5 s at 2 m/s, which leaves time to come to rest.
        Assert.Equal(2f - stoppingDistance, agent.Transform.Position.X, 0.15f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Without_moving_itself_an_agent_offers_a_desired_velocity_along_its_path_until_stopped()
    {
        var agent = Agent(new Vector3(-8, 0, -5));
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(2, 0, -5));
        host.RunFrames(2);

        // With UpdatePosition off the agent still plans: the velocity is its full speed of 2 along
        // +X, while the object stays exactly where it was.
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), agent.DesiredVelocity) < 0.01f, $"{agent.DesiredVelocity}");
        Assert.Equal(-8f, agent.Transform.Position.X);

        agent.Stop();
        host.RunFrames(1);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
    }

    [Fact]
    public void A_destination_that_cannot_be_reached_leads_to_the_nearest_reachable_ground()
    {
        // A closed pen of four walls round (7, 0, 7); the goal lies nearest to its west wall.
        Box("North", new Vector3(7, 1, 8.5f), new Vector3(3.4f, 2, 0.4f));
        Box("South", new Vector3(7, 1, 5.5f), new Vector3(3.4f, 2, 0.4f));
        Box("East", new Vector3(8.5f, 1, 7), new Vector3(0.4f, 2, 3.4f));
        Box("West", new Vector3(5.5f, 1, 7), new Vector3(0.4f, 2, 3.4f));
        var agent = Agent(new Vector3(-5, 0, 7));

        // SetDestination returns true even though the pen is closed. The goal is 0.9 m from the
        // west wall's outer face at x 5.3, nearer than to any other outer face, so the agent
        // should halt just west of it, between 4.6 and 5.1.
        Assert.True(agent.SetDestination(new Vector3(6.2f, 0, 7)));
        host.RunSeconds(12);

        var p = agent.Transform.Position;
        Assert.InRange(p.X, 4.6f, 5.1f);
        Assert.Equal(7f, p.Z, 0.3f);
    }

    [Fact]
    public void An_agent_that_moves_its_object_is_not_pushed_further_by_root_motion()
    {
        var agent = Agent(new Vector3(-8, 0, -5));
        agent.Speed = 0.75f;
        var animator = agent.SceneObject.AddComponent<Animator>();
        animator.Controller = HumanoidControllers.Character;
        animator.SetBool("Walk", true);
        agent.SetDestination(new Vector3(2, 0, -5));
        host.RunSeconds(1);
        // Measuring starts after a second of walking, so the start-up is left out. Two seconds at
        // 0.75 m/s give 1.5 m; root motion added on top would exceed that.
        var x = agent.Transform.Position.X;
        host.RunSeconds(2);

        Assert.Equal(1.5f, agent.Transform.Position.X - x, 0.05f);
    }
}
