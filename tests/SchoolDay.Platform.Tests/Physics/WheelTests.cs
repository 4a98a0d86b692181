/*
 * Drives a two-wheeled body over a flat floor to check suspension, motor and brake torque,
 * steering and the limit on tyre grip. The constructor builds the frame with a raised box, a body
 * and two wheel colliders on child objects; tests set torques and angles on the wheels, run the
 * host for some seconds and read the body's pose and velocity. Most first let the frame settle for
 * a second, so that driving starts with the wheels on the ground.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Platform.Tests.Physics;

public sealed class WheelTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly PhysicsBody bike;
    readonly WheelCollider front;
    readonly WheelCollider rear;

    public WheelTests()
    {
        PhysicsFixture.Floor(200f);
        var frame = new SceneObject("Bicycle");
        frame.Transform.Position = new Vector3(0, 0.3f, 0);
        var box = frame.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.4f, 1.4f);
        // The box spans 0.6 to 1.0 m above the frame's origin, so it stays clear of the floor and
        // the wheels alone carry the weight.
        box.Center = new Vector3(0, 0.8f, 0);
        bike = frame.AddComponent<PhysicsBody>();
        bike.Mass = 80f;
        // Two wheels in line cannot stop the frame tipping sideways, so roll and pitch are frozen;
        // yaw stays free for steering.
        bike.Constraints = FrozenAxes.RotationX | FrozenAxes.RotationZ;
        front = Wheel(frame, "Front", 0.6f);
        rear = Wheel(frame, "Rear", -0.6f);
    }

    public void Dispose() => host.Dispose();

    static WheelCollider Wheel(SceneObject frame, string name, float z)
    {
        var obj = new SceneObject(name, frame.Transform);
        obj.Transform.LocalPosition = new Vector3(0, 0.4f, z);
        return obj.AddComponent<WheelCollider>();
    }

    [Fact]
    public void The_suspension_holds_the_frame_up_with_the_wheels_on_the_ground()
    {
        host.RunSeconds(2);

        Assert.True(front.IsGrounded && rear.IsGrounded);
        front.GetWorldPose(out var wheel, out _);
        // The floor is at y = 0, so a wheel resting on it has its centre one radius up.
        Assert.Equal(front.Radius, wheel.Y, 0.02f);
        Assert.Equal(0.6f, wheel.Z, 0.02f);
        Assert.InRange(bike.Transform.Position.Y, 0.05f, 0.2f);
        Assert.InRange(bike.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void Motor_torque_drives_forward_and_brake_torque_stops_it()
    {
        host.RunSeconds(1);
        front.MotorTorque = rear.MotorTorque = 20f;
        host.RunSeconds(3);
        // Taken before the motor is cut, since the braking below brings the body to rest; the
        // asserts on both phases come at the end.
        var speed = Vector3.Dot(bike.Velocity, bike.Transform.Forward);
        var spinning = rear.Rpm;

        front.MotorTorque = rear.MotorTorque = 0f;
        front.BrakeTorque = rear.BrakeTorque = 300f;
        host.RunSeconds(2);

        Assert.InRange(speed, 2f, 8f);
        Assert.True(spinning > 30f);
        Assert.InRange(bike.Velocity.Length(), 0f, 0.05f);
        Assert.InRange(MathF.Abs(bike.Transform.Position.X), 0f, 0.05f);
    }

    [Fact]
    public void A_steered_front_wheel_turns_the_vehicle_towards_its_side()
    {
        host.RunSeconds(1);
        front.MotorTorque = rear.MotorTorque = 20f;
        front.SteerAngle = 20f;
        host.RunSeconds(3);

        var heading = bike.Transform.Forward;
        // Positive steering turns towards +X. A heading X of 0.3 is a turn of about 17 degrees
        // from the starting direction, +Z.
        Assert.True(heading.X > 0.3f, $"heading {heading}");
        Assert.True(bike.Transform.Position.X > 0.5f);
        Assert.True(MathF.Abs(heading.Y) < 0.01f);
    }

    [Fact]
    public void Tyres_push_no_harder_than_their_traction_allows()
    {
        host.RunSeconds(1);
        front.MotorTorque = rear.MotorTorque = 10000f;
        // One second at g gives 9.81 m/s, and the 5 % margin allows up to about 10.3. The lower
        // bound of 5 shows that the wheels do push.
        host.RunSeconds(1);

        // with traction 1 the whole weight can at most accelerate the bicycle at g
        Assert.InRange(bike.Velocity.Length(), 5f, 9.81f * 1.05f);
    }

    /// <summary>Each physics step turns the frame part of the way back to its heading, as a rider would.</summary>
    sealed class Upright : Component
    {
        protected internal override void OnFixedUpdate()
        {
            var r = Transform.Rotation;
            // Keeping just Y and W and normalising leaves the turn about the vertical axis and
            // drops lean and pitch. This needs Y and W not both zero, which holds while the frame
            // is near upright.
            var yaw = Quaternion.Normalize(new Quaternion(0, r.Y, 0, r.W));
            // The share turned back grows with the step: 0.02 s gives 0.2, a fifth of the way. The
            // cap at 1 keeps a long step from overshooting.
            Transform.Rotation = Quaternion.Slerp(r, yaw, Math.Min(Clock.DeltaTime * 10f, 1f));
        }
    }

    [Fact]
    public void A_free_frame_kept_upright_through_its_transform_rides_and_turns_without_rolling_over()
    {
        // Lifts the constructor's freeze on roll and pitch, so balance now depends on Upright and
        // the settings below.
        bike.Constraints = FrozenAxes.None;
        bike.Drag = 0.3f;
        // a low centre of mass and the tyres pushing at its height keep sideways grip from rolling it
        bike.CenterOfMass = new Vector3(0, 0.22f, 0);
        front.ForceAppPointDistance = rear.ForceAppPointDistance = 0.35f;
        bike.SceneObject.AddComponent<Upright>();
        host.RunSeconds(1);
        front.MotorTorque = rear.MotorTorque = 90f;
        host.RunSeconds(3);
        // Noted before steering begins, so the distance ridden is judged on the straight part
        // alone.
        var straight = bike.Transform.Position;
        front.SteerAngle = 30f;
        host.RunSeconds(2);

        Assert.True(straight.Z > 5f, $"rode to {straight}");
        Assert.True(bike.Transform.Forward.X > 0.3f, $"heading {bike.Transform.Forward}");
        // An up vector with Y above 0.95 leans less than about 18 degrees.
        Assert.True(bike.Transform.Up.Y > 0.95f, $"up {bike.Transform.Up}");
        Assert.True(front.IsGrounded && rear.IsGrounded);
    }
}
