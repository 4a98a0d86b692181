/*
 * Runs the girl's body from its template on a real collider floor and checks walking, running,
 * jumping, focus mode and ground probing. Input enters as virtual axes, as keys or directly
 * through PlayerInput, then passes to PlayerMovement, and the results are read from the rigid
 * body, the animator and her transform. The floor is built before her, with its top at height 0,
 * so her height above ground is simply Position.Y. Axes and keys hold their value until set again,
 * so a test that wants a short press has to release it itself.
 */
using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Player;

public sealed class PlayerMovementTests : IDisposable
{
    const int GroundLayer = 9;

    readonly HeadlessHost host = new();
    readonly Animator animator;
    readonly PlayerMovement movement;
    readonly PlayerInput input;

    public PlayerMovementTests()
    {
        // The centre at -0.5 and a height of 1 put the top surface at 0; the width of 40 puts the
        // edges at 20, which the rear-probe test relies on.
        Floor(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        // The mask has just the bit of GroundLayer set, so it matches the layer that Floor gives
        // its objects.
        animator = PlayerTemplate.Build(10, 1 << GroundLayer).Body;
        movement = animator.GetComponent<PlayerMovement>()!;
        input = animator.GetComponent<PlayerInput>()!;
    }

    public void Dispose() => host.Dispose();

    Transform Girl => animator.Transform;

    static void Floor(Vector3 centre, Vector3 size)
    {
        var floor = new SceneObject("Floor") { Layer = GroundLayer };
        floor.Transform.Position = centre;
        floor.AddComponent<BoxCollider>().Size = size;
    }

    static void Stick(float h, float v)
    {
        VirtualInput.Current.SetAxis("Horizontal", h);
        VirtualInput.Current.SetAxis("Vertical", v);
    }

    float HorizontalSpeed
    {
        get
        {
            var v = movement.m_Rigidbody.Velocity;
            return new Vector2(v.X, v.Z).Length();
        }
    }

    [Theory]
    [InlineData(true, 1.414f, 1f, 4f)]
    [InlineData(false, 0.707f, 0.707f, 2.48f)]
    public void Diagonal_stick_is_normalised_when_running_and_halved_when_walking(bool run, float moveLength, float forward, float speed)
    {
        // Turns her 45 degrees to face along the (1, 1) stick, so the whole move counts as forward
        // and none of it as a turn. Running keeps the raw length of 1.414, which is cut to a
        // forward amount of 1; walking halves it to 0.707, which is already below 1 and stays.
        Girl.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        host.RunFrames(1);
        input.m_Run = run;
        Stick(1f, 1f);
        host.RunFrames(1);

        Assert.Equal(moveLength, input.m_Move.Length(), 0.01f);
        Assert.Equal(forward, movement.m_ForwardAmount, 0.01f);

        host.RunSeconds(1.5f);
        Assert.Equal(forward, animator.GetFloat("Forward"), 0.02f);
        Assert.Equal(speed, HorizontalSpeed, 0.1f);
        Assert.Equal(0f, Girl.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_jump_pressed_without_control_happens_when_control_returns_unless_C_is_held(bool crouch, bool jumps)
    {
        host.RunFrames(2);
        input.CanControl = false;
        InputState.Current.SetKey(KeyCode.C, crouch);
        InputState.Current.SetKey(KeyCode.Space, true);
        host.RunFrames(1);
        InputState.Current.SetKey(KeyCode.Space, false);
        host.RunSeconds(0.5f);
        // The press outlives the key: m_Jump stays set through half a second without control,
        // while she remains on the floor.
        Assert.True(input.m_Jump);
        Assert.Equal(0f, Girl.Position.Y, 0.01f);

        input.CanControl = true;
        // A quarter of a second is short enough to catch her still in the air after the jump.
        host.RunSeconds(0.25f);

        Assert.False(input.m_Jump);
        Assert.Equal(jumps, Girl.Position.Y > 0.4f);
        Assert.Equal(jumps, animator.GetCurrentStateInfo(0).IsName(PlayerAnimatorController.Airborne));
        // C is still down in the crouch case, yet the capsule has its full height in both cases:
        // holding C cancels the pending jump without shrinking her.
        Assert.Equal(PlayerTemplate.Look.Height - PlayerTemplate.CapsuleLift, animator.GetComponent<CapsuleCollider>()!.Height);
        host.RunSeconds(2f);
        Assert.True(movement.m_IsGrounded);
        Assert.Equal(0f, Girl.Position.Y, 0.02f);
    }

    [Fact]
    public void She_can_jump_while_running()
    {
        host.RunFrames(1);
        input.m_Run = true;
        Stick(0f, 1f);
        host.RunSeconds(2f);
        // Confirms that she has reached the running state first, so that the jump below really
        // starts from a run.
        Assert.True(animator.GetCurrentStateInfo(0).IsName(PlayerAnimatorController.GroundedRun));

        InputState.Current.SetKey(KeyCode.Space, true);
        host.RunFrames(1);
        InputState.Current.SetKey(KeyCode.Space, false);
        host.RunSeconds(0.25f);

        Assert.True(Girl.Position.Y > 0.4f, $"she stayed on the ground at {Girl.Position.Y:F2}");
        Assert.True(animator.GetCurrentStateInfo(0).IsName(PlayerAnimatorController.Airborne));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void A_jump_rises_as_high_as_doubled_gravity_allows_at_any_frame_rate(int framesPerSecond)
    {
        host.FrameTime = 1f / framesPerSecond;
        host.RunFrames(2);
        InputState.Current.SetKey(KeyCode.Space, true);
        var peak = 0f;
        // Stops once she has dropped more than a centimetre below the highest point seen, or after
        // one second, so the peak is taken from the first arc.
        for (var t = 0f; t < 1f && Girl.Position.Y > peak - 0.01f; t += host.FrameTime)
        {
            host.RunFrames(1);
            peak = MathF.Max(peak, Girl.Position.Y);
        }

        // The ideal height is v² / 2g, with the extra gravity multiplied in. Frame time plays no
        // part in it, so both frame rates have to meet the same figure.
        var g = 9.81f * movement.m_GravityMultiplier;
        // within a frame of late extra gravity and the physics step of the ideal arc
        Assert.Equal(movement.m_JumpPower * movement.m_JumpPower / (2f * g), peak, 0.08f);
    }

    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(1f, -1f)]
    [InlineData(-1f, -1f)]
    [InlineData(-0.3f, -1f)]
    public void In_focus_mode_a_move_behind_her_backs_her_away_instead_of_turning_her_round(float h, float v)
    {
        host.RunFrames(1);
        movement.FocusMode = true;
        Stick(h, v);
        // Checked on every frame and not just at the end, since a turn beyond a quarter circle on
        // a single frame would already start swinging her round.
        for (var i = 0; i < 10; i++)
        {
            host.RunFrames(1);
            Assert.InRange(movement.m_TurnAmount, -MathF.PI / 2f, MathF.PI / 2f);
            Assert.InRange(animator.GetFloat("Turn"), -MathF.PI / 2f, MathF.PI / 2f);
        }

        Assert.True(animator.GetFloat("Forward") < -0.3f);
        Assert.True(Girl.Forward.Z > 0.5f);
    }

    [Fact]
    public void Out_of_focus_mode_the_same_move_turns_her_round()
    {
        host.RunFrames(1);
        Stick(1f, -1f);
        host.RunFrames(1);

        // From facing +Z, the stick (1, -1) points 135 degrees to the right, about 2.36 radians,
        // which is beyond the quarter turn of 1.57 that focus mode keeps to.
        Assert.True(movement.m_TurnAmount > MathF.PI / 2f);
        host.RunSeconds(1f);
        Assert.True(Girl.Forward.Z < -0.5f);
    }

    [Fact]
    public void When_only_the_rear_probe_finds_floor_the_height_eases_towards_its_average_with_the_remembered_front_point()
    {
        input.CanControl = false;
        // The floor ends at z = 20, so from 19.9 the front probe reaches past the edge while the
        // rear one still hits.
        Girl.Position = new Vector3(0f, 0f, 19.9f);
        host.RunFrames(1);
        var remembered = new Vector3(0f, 0.8f, 20.1f);
        movement.ForwardPosition = remembered;
        host.RunFrames(1);

        Assert.True(movement.m_IsGrounded);
        Assert.Equal(remembered, movement.ForwardPosition);
        Assert.Equal(0f, movement.BackwardPositon.Y, 0.001f);
        // The average of the remembered 0.8 in front and 0 behind is 0.4. One frame covers
        // FrameTime * 15 of the way, so at 60 frames a second she rises by a quarter of it, to
        // 0.1.
        Assert.Equal(float.Lerp(0f, 0.4f, host.FrameTime * 15f), Girl.Position.Y, 0.001f);
    }
}
