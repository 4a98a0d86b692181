/*
 * Drives ThirdPersonController on a physics capsule, with and without an animator, and checks
 * running, jumping, crouching and steering by a navigation agent. The controller acts on the Move
 * call it gets, so a small component on the same object makes that call in its update: Driver
 * passes on fields set by the test, Chase passes on the agent's desired velocity. Tests set up the
 * body, let the host run frames, and read the transform, capsule and animator afterwards.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Navigation;

public sealed class ThirdPersonControllerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public ThirdPersonControllerTests()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Move and Crouch persist until the test changes them, while Jump is cleared after one update.
    /// One assignment therefore asks for one jump, not one per frame.
    /// </summary>
    sealed class Driver : Component
    {
        public Vector3 Move;
        public bool Crouch;
        public bool Jump;
        public ThirdPersonController Character = null!;

        protected internal override void OnUpdate()
        {
            Character.Move(Move, Crouch, Jump);
            Jump = false;
        }
    }

    static Driver Character(bool animated) => Driven(Body(animated));

    static Driver Driven(SceneObject obj)
    {
        var driver = obj.AddComponent<Driver>();
        // Driver is added first and has no controller until this assignment, so no frame may run
        // before Driven returns.
        driver.Character = obj.AddComponent<ThirdPersonController>();
        return driver;
    }

    static SceneObject Body(bool animated)
    {
        var obj = new SceneObject("Chaser");
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.6f;
        // Half the height of 1.6 puts the capsule's foot at the object's origin, so a position of
        // y 0 means standing on the floor.
        capsule.Center = new Vector3(0, 0.8f, 0);
        obj.AddComponent<PhysicsBody>().Mass = 60f;
        if (animated)
        {
            // Callers add the controller after Body returns, so the animator is already in place
            // by then.
            obj.AddComponent<Animator>().Controller = HumanoidControllers.Character;
        }

        return obj;
    }

    [Theory]
    [InlineData(false, 3.5f, 4.5f)]
    [InlineData(true, 3f, 5f)]
    public void A_character_turns_to_its_move_and_runs_that_way(bool animated, float minSpeed, float maxSpeed)
    {
        var driver = Character(animated);
        // A few frames let the body settle on the floor before input arrives.
        host.RunFrames(5);
        driver.Move = Vector3.UnitX;
        host.RunSeconds(2);
        var x = driver.Transform.Position.X;
        host.RunSeconds(1);
        // The distance covered in exactly one second is the speed in metres per second. The two
        // seconds before it leave out the turn and the run-up.
        var speed = driver.Transform.Position.X - x;

        Assert.True(Vector3.Dot(driver.Transform.Forward, Vector3.UnitX) > 0.99f, $"facing {driver.Transform.Forward}");
        Assert.InRange(speed, minSpeed, maxSpeed);
        Assert.InRange(MathF.Abs(driver.Transform.Position.Y), 0f, 0.05f);
        // The animated case also checks what the controller reports to the animator: Forward close
        // to 1 at a full run, and OnGround set.
        if (animated)
        {
            var animator = driver.GetComponent<Animator>()!;
            Assert.InRange(animator.GetFloat("Forward"), 0.95f, 1f);
            Assert.True(animator.GetBool("OnGround"));
        }
    }

    [Fact]
    public void A_jump_leaves_the_ground_and_lands_again()
    {
        var driver = Character(animated: true);
        var controller = driver.Character;
        host.RunFrames(5);
        driver.Jump = true;
        // The first frame consumes the jump request; the rest give the body time to rise past 0.3
        // m.
        host.RunFrames(6);

        Assert.False(controller.IsGrounded);
        Assert.True(driver.Transform.Position.Y > 0.3f);
        Assert.False(driver.GetComponent<Animator>()!.GetBool("OnGround"));

        host.RunSeconds(2);
        Assert.True(controller.IsGrounded);
        Assert.InRange(driver.Transform.Position.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void Crouching_lowers_the_capsule_and_it_stands_up_only_where_there_is_room()
    {
        var driver = Character(animated: false);
        var capsule = driver.GetComponent<CapsuleCollider>()!;
        host.RunFrames(5);
        driver.Crouch = true;
        host.RunFrames(2);
        Assert.Equal(0.8f, capsule.Height, 0.001f);

        var ceiling = new SceneObject("Ceiling");
        // The slab is 0.2 thick, so its underside is at y 1.2: above the crouched capsule of 0.8
        // but below the standing one of 1.6.
        ceiling.Transform.Position = new Vector3(0, 1.3f, 0);
        ceiling.AddComponent<BoxCollider>().Size = new Vector3(4, 0.2f, 4);
        driver.Crouch = false;
        host.RunFrames(5);
        // Crouch has been released, yet the capsule must stay low, since growing would push it
        // into the slab.
        Assert.Equal(0.8f, capsule.Height, 0.001f);

        SceneObject.Destroy(ceiling);
        // No new input is given here. The controller has to retry standing up by itself once the
        // slab is gone.
        host.RunFrames(2);
        Assert.Equal(1.6f, capsule.Height, 0.001f);
        Assert.False(driver.Character.IsCrouching);
    }

    [Fact]
    public void A_crouch_blocks_the_jump()
    {
        var driver = Character(animated: false);
        host.RunFrames(5);
        driver.Crouch = true;
        // Both requests arrive in the same update, so this checks that crouching takes precedence
        // over the jump.
        driver.Jump = true;
        host.RunFrames(10);

        Assert.True(driver.Character.IsGrounded);
        Assert.InRange(driver.Transform.Position.Y, -0.05f, 0.05f);
    }

    sealed class Chase : Component
    {
        public Vector3 Goal;

        /// <summary>
        /// The destination is set again on each update, so an agent must keep its path usable under
        /// repeated calls. Its desired velocity then becomes the controller's move, without crouch
        /// or jump.
        /// </summary>
        protected internal override void OnUpdate()
        {
            var agent = GetComponent<NavigationAgent>()!;
            agent.SetDestination(Goal);
            GetComponent<ThirdPersonController>()!.Move(agent.DesiredVelocity, false, false);
        }
    }

    [Fact]
    public void An_agent_steers_an_animated_character_round_a_wall_through_its_controller()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0, 1, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector3(8, 2, 0.4f);
        var obj = Body(animated: true);
        obj.AddComponent<ThirdPersonController>();
        obj.Transform.Position = new Vector3(0.5f, 0, -4);
        var agent = obj.AddComponent<NavigationAgent>();
        agent.Speed = 2f;
        agent.StoppingDistance = 0.5f;
        obj.AddComponent<Chase>().Goal = new Vector3(0.5f, 0, 4);

        // Height is left out because the goal lies on the floor. The limit of 0.6 allows 0.1
        // beyond the agent's stopping distance of 0.5.
        var arrived = host.RunUntil(() => Vector3.Distance(obj.Transform.Position with { Y = 0 }, new Vector3(0.5f, 0, 4)) < 0.6f, 20f);

        Assert.True(arrived, $"stopped at {obj.Transform.Position}");
        host.RunSeconds(1);
        // A further second shows that the character stays there and that its Forward value has
        // dropped to about zero, so it does not run on the spot.
        Assert.True(Vector3.Distance(obj.Transform.Position with { Y = 0 }, new Vector3(0.5f, 0, 4)) < 0.6f, $"drifted to {obj.Transform.Position}");
        Assert.InRange(obj.GetComponent<Animator>()!.GetFloat("Forward"), -0.05f, 0.1f);
    }
}
