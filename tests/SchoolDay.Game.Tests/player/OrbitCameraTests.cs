/*
 * Drives the orbit camera rig in a headless run and checks how it turns, tilts and follows the
 * player. The constructor builds the rig from its template and runs two frames, by which time the
 * object tagged "Player" already exists as a field. The tests then feed in mouse or virtual-axis
 * input, advance the host and read the rig's angles and transforms. Input, axes and clock are
 * reached through static members, while xUnit gives every case a fresh instance with its own host.
 */
using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Tests.Player;

public sealed class OrbitCameraTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly OrbitCamera rig;
    readonly SceneObject player = new("Girl") { Tag = "Player" };
    /// <summary>
    /// Kept between calls to Drag, so a second drag carries on from where the first ended (400 to
    /// 600, then 620 onwards) and the pointer doesn't jump back.
    /// </summary>
    float mouseX = 400f;

    public OrbitCameraTests()
    {
        rig = CameraRigTemplate.Build();
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Holds <paramref name="button"/> and drags the mouse right for a number of frames.</summary>
    void Drag(MouseButton button, int frames)
    {
        var input = InputState.Current;
        input.SetMouseButton(button, true);
        for (var i = 0; i < frames; i++)
        {
            mouseX += 20f;
            input.SetMousePosition(new Vector2(mouseX, 300));
            host.RunFrames(1);
        }

        input.SetMouseButton(button, false);
        host.RunFrames(1);
    }

    [Theory]
    [InlineData(MouseButton.Middle, true)]
    [InlineData(MouseButton.Right, true)]
    [InlineData(MouseButton.Left, false)]
    public void Dragging_with_the_middle_or_right_button_turns_the_rig(MouseButton button, bool turns)
    {
        Drag(button, 10);

        Assert.Equal(rig.m_Target, player.Transform);
        Assert.Equal(turns, rig.m_LookAngle > 10f);
        Assert.Equal(rig.m_LookAngle, rig.Transform.LocalEulerAngles.Y, 0.01f);
    }

    /// <summary>A gamepad's right stick is fed to the look axes.</summary>
    [Theory]
    [InlineData(VirtualInputMap.LookHorizontal, 1f, 1f, 0f)]
    [InlineData(VirtualInputMap.LookHorizontal, -1f, -1f, 0f)]
    [InlineData(VirtualInputMap.LookVertical, 1f, 0f, -1f)]
    [InlineData(VirtualInputMap.LookVertical, -1f, 0f, 1f)]
    public void The_look_stick_turns_and_tilts_the_rig_a_quarter_turn_a_second(string axis, float push, float turns, float tilts)
    {
        var (look, tilt) = (rig.m_LookAngle, rig.m_TiltAngle);
        VirtualInput.Current.SetAxis(axis, push);
        host.RunSeconds(0.2f);
        VirtualInput.Current.SetAxis(axis, 0f);
        host.RunFrames(2);

        // A quarter turn a second for 0.2 s is 18 degrees. The tolerance of 1.6 leaves room for
        // one frame more or less, which at 60 frames a second is 1.5 degrees.
        Assert.Equal(turns * 18f, rig.m_LookAngle - look, 1.6f);
        Assert.Equal(tilts * 18f, rig.m_TiltAngle - tilt, 1.6f);
    }

    [Fact]
    public void At_time_scale_zero_the_rig_neither_turns_nor_follows()
    {
        Clock.TimeScale = 0f;
        player.Transform.Position = new Vector3(3f, 0f, 4f);
        var pose = (rig.Transform.Position, rig.Transform.Rotation, rig.m_Pivot.LocalRotation);
        Drag(MouseButton.Right, 10);
        host.RunSeconds(0.5f);

        Assert.Equal(pose, (rig.Transform.Position, rig.Transform.Rotation, rig.m_Pivot.LocalRotation));

        // The same drag is repeated with time running, which shows that the frozen pose came from
        // the time scale and not from input that never reached the rig.
        Clock.TimeScale = 1f;
        Drag(MouseButton.Right, 10);
        host.RunSeconds(1f);

        Assert.NotEqual(pose.Rotation, rig.Transform.Rotation);
        Assert.True(Vector3.Distance(player.Transform.Position, rig.Transform.Position) < 0.05f);
    }
}
