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

    /// <summary>A gamepad's right stick is fed to the second stick's axes; J, L, I and K push them from the keyboard.</summary>
    [Theory]
    [InlineData("Horizontal2", 1f, KeyCode.L, 1f, 0f)]
    [InlineData("Horizontal2", -1f, KeyCode.J, -1f, 0f)]
    [InlineData("Vertical2", 1f, KeyCode.I, 0f, -1f)]
    [InlineData("Vertical2", -1f, KeyCode.K, 0f, 1f)]
    public void The_second_stick_or_its_keys_turn_and_tilt_the_rig_a_quarter_turn_a_second(string axis, float push, KeyCode key, float turns, float tilts)
    {
        foreach (var byKey in new[] { false, true })
        {
            var (look, tilt) = (rig.m_LookAngle, rig.m_TiltAngle);
            Push(byKey, axis, push, key);
            host.RunSeconds(0.2f);
            Push(byKey, axis, 0f, key);
            host.RunFrames(2);

            Assert.Equal(turns * 18f, rig.m_LookAngle - look, 1.6f);
            Assert.Equal(tilts * 18f, rig.m_TiltAngle - tilt, 1.6f);
        }
    }

    static void Push(bool byKey, string axis, float push, KeyCode key)
    {
        if (byKey)
        {
            InputState.Current.SetKey(key, push != 0f);
        }
        else
        {
            VirtualInput.Current.SetAxis(axis, push);
        }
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

        Clock.TimeScale = 1f;
        Drag(MouseButton.Right, 10);
        host.RunSeconds(1f);

        Assert.NotEqual(pose.Rotation, rig.Transform.Rotation);
        Assert.True(Vector3.Distance(player.Transform.Position, rig.Transform.Position) < 0.05f);
    }
}
