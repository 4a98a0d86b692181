/*
 * Checks how PhysicsBody and colliders behave in the simulation: resting contact, frozen axes,
 * force modes, kinematic motion, and edits made through the transform. Bodies and boxes come
 * mostly from PhysicsFixture, whose capsules weigh 60 kg and have their origin at the feet. Some
 * tests let the host run for a time, while those that depend on an exact step count call
 * Runtime.Step with 0.02 s. Results are read from transforms, velocities and PhysicsQuery rays.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("box")]
    [InlineData("plane")]
    [InlineData("triangles")]
    public void A_capsule_with_frozen_rotation_lands_on_the_floor_and_stays_upright(string floor)
    {
        MakeFloor(floor);
        var body = PhysicsFixture.Capsule("Player", new Vector3(1, 3, 2));
        // This spin about z would tip the capsule over if its rotation were not frozen.
        body.AngularVelocity = new Vector3(0, 0, 5);

        host.RunSeconds(2);
        var restHeight = body.Transform.Position.Y;
        host.RunSeconds(1);

        // The origin is at the feet, so resting on the floor means a height near 0, with up to 3
        // cm of sinking allowed. The second reading, a second later, catches slow creep or jitter.
        Assert.InRange(restHeight, -0.03f, 0.01f);
        Assert.Equal(restHeight, body.Transform.Position.Y, 0.002f);
        Assert.Equal(1f, body.Transform.Position.X, 0.01f);
        // The dot product with identity is the cosine of half the turn, so 0.9999 allows a tilt of
        // about 1.6 degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, body.Transform.Rotation) > 0.9999f);
        Assert.InRange(body.Velocity.Length(), 0f, 0.05f);
    }

    /// <summary>
    /// All three kinds put the surface at y 0, so the same resting height holds for each.
    /// </summary>
    static void MakeFloor(string kind)
    {
        if (kind == "box")
        {
            PhysicsFixture.Floor();
            return;
        }

        var floor = new SceneObject("Floor");
        floor.Transform.LocalScale = new Vector3(2, 1, 2);
        // Both triangles are wound so that their cross product points up, in line with the
        // normals. The scale of 2 stretches the quad from 10 m to 20 m a side, as wide as the box
        // floor.
        var mesh = kind == "plane" ? Mesh.Plane : new Mesh("quad",
            [new(-5, 0, -5), new(-5, 0, 5), new(5, 0, 5), new(5, 0, -5)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2, 0, 2, 3]);
        floor.AddComponent<MeshCollider>().Mesh = mesh;
    }

    [Fact]
    public void A_frozen_vertical_position_holds_against_gravity_and_upward_velocity_until_released()
    {
        var body = PhysicsFixture.Capsule("Held", new Vector3(0, 2, 0), FrozenAxes.Rotation | FrozenAxes.PositionY);
        body.Velocity = new Vector3(1, 5, 0);

        host.RunSeconds(1);
        Assert.Equal(2f, body.Transform.Position.Y, 0.0001f);
        // The freeze covers y alone: x still advances about 1 m in the second at 1 m/s.
        Assert.InRange(body.Transform.Position.X, 0.9f, 1.1f);

        body.Constraints = FrozenAxes.Rotation;
        host.RunSeconds(0.5f);
        // Half a second of free fall at about 9.81 m/s² drops the body some 1.2 m, to near 0.8.
        // Had the upward 5 m/s been kept during the freeze, it would now be above 2.
        Assert.True(body.Transform.Position.Y < 1.2f);
    }

    /// <summary>
    /// Force gives 60 / 60 kg × 0.02 s × 50 calls = 1, and Acceleration gives the same without the
    /// mass. Impulse gives 30 / 60 kg = 0.5 in one call, and VelocityChange adds its 0.5 directly.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 60f, 50, 1f)]
    [InlineData(ForceMode.Acceleration, 1f, 50, 1f)]
    [InlineData(ForceMode.Impulse, 30f, 1, 0.5f)]
    [InlineData(ForceMode.VelocityChange, 0.5f, 1, 0.5f)]
    public void Each_force_mode_scales_by_mass_and_step_as_named(ForceMode mode, float amount, int calls, float expected)
    {
        var body = PhysicsFixture.Capsule("Puck", new Vector3(0, 5, 0));
        body.UseGravity = false;
        for (var i = 0; i < 50; i++)
        {
            if (i < calls)
            {
                body.AddForce(new Vector3(amount, 0, 0), mode);
            }

            // All 50 steps run even when the push comes once, so a velocity that decayed or kept
            // growing would also show.
            host.Runtime.Step(0.02f);
        }

        Assert.Equal(expected, body.Velocity.X, 0.01f);
    }

    [Fact]
    public void Moving_a_transform_moves_its_body_and_a_static_collider_alike()
    {
        var body = PhysicsFixture.Capsule("Mover", new Vector3(0, 5, 0));
        body.UseGravity = false;
        var wall = PhysicsFixture.Box("Wall", new Vector3(0, 0, 0), Vector3.One);
        host.RunFrames(2);

        body.Transform.Position = new Vector3(10, 5, 0);
        wall.Transform.Position = new Vector3(-10, 0, 0);
        host.RunFrames(2);

        Assert.Equal(10f, body.Transform.Position.X, 0.01f);
        Assert.True(PhysicsQuery.Raycast(new Vector3(-10, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(wall.GetComponent<BoxCollider>(), hit.Collider);
        // This ray crosses the wall's former place, so a hit would mean the collider had been
        // copied rather than moved.
        Assert.False(PhysicsQuery.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, out _));
    }

    [Fact]
    public void Kinematic_bodies_ignore_gravity_and_follow_their_velocity()
    {
        var body = PhysicsFixture.Capsule("Lift", new Vector3(0, 1, 0));
        body.IsKinematic = true;
        body.Velocity = new Vector3(0, 0, 2);
        host.RunSeconds(1);
        Assert.Equal(1f, body.Transform.Position.Y, 0.001f);
        // Two metres per second for one second gives z 2, while y stays at 1 with nothing
        // underneath.
        Assert.Equal(2f, body.Transform.Position.Z, 0.1f);
    }

    [Fact]
    public void A_kinematic_body_moved_step_by_step_pushes_a_dynamic_one_and_then_rests()
    {
        PhysicsFixture.Floor();
        var pusher = PhysicsFixture.Capsule("Pusher", new Vector3(-2, 0, 0));
        pusher.IsKinematic = true;
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0, 0.5f, 0);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<PhysicsBody>();
        host.RunFrames(5);

        for (var i = 1; i <= 60; i++)
        {
            // Each step moves the pusher 5 cm, from x -2 to 1 over 60 steps, which amounts to 2.5
            // m/s.
            pusher.MovePosition(new Vector3(-2 + (i * 0.05f), 0, 0));
            host.Runtime.Step(0.02f);
        }

        // One more step without a MovePosition call must bring the velocity back to zero instead
        // of letting the pusher glide on.
        host.Runtime.Step(0.02f);
        Assert.Equal(1f, pusher.Transform.Position.X, 0.01f);
        // The pusher ends at x 1 with a radius of 0.3, so the ball's centre must lie beyond its
        // front at 1.3.
        Assert.True(ball.Transform.Position.X > 1.3f, $"ball at {ball.Transform.Position}");
        Assert.Equal(Vector3.Zero, pusher.Velocity);
    }

    [Fact]
    public void Rescaling_a_static_collider_resizes_it()
    {
        var block = PhysicsFixture.Box("Block", Vector3.Zero, Vector3.One);
        Assert.True(PhysicsQuery.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var before));

        block.Transform.LocalScale = new Vector3(1, 4, 1);
        // No frame runs after the rescale, so the query itself must see the new size: the top goes
        // from 0.5 to 0.5 × 4 = 2.
        Assert.True(PhysicsQuery.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var after));

        Assert.Equal(0.5f, before.Point.Y, 0.01f);
        Assert.Equal(2f, after.Point.Y, 0.01f);
    }

    [Fact]
    public void Objects_of_a_runtime_left_behind_by_a_fresh_start_are_ignored_safely()
    {
        PhysicsFixture.Floor();
        var body = PhysicsFixture.Capsule("Old", new Vector3(0, 1, 0));
        host.RunFrames(2);

        // The first host is still alive here. Deactivating and destroying its body, and then
        // running it, must neither throw nor disturb the new one.
        using var fresh = new HeadlessHost();
        body.SceneObject.SetActive(false);
        SceneObject.DestroyNow(body.SceneObject);
        host.RunFrames(2);

        fresh.RunFrames(1);
        PhysicsFixture.Box("New", Vector3.Zero, Vector3.One);
        Assert.True(PhysicsQuery.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        // The ray goes down where the old capsule and floor were and must meet the new box.
        Assert.Equal("New", hit.Collider.Name);
    }
}
