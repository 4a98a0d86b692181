/*
 * Drives the example room's orbit camera with simulated mouse input and checks its turning, its
 * zoom and that the girl stays in view. The constructor loads the scene, rests the pointer in the
 * middle of the screen and lets the camera settle. Each test then moves the pointer, buttons or
 * wheel through the shared InputState, one small change per frame, and reads the camera through
 * the static lookups below.
 */
using System.Numerics;
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Examples;
using SchoolDay.Game.Player;
using SchoolDay.Game.Tests.Player;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Content.Examples;

/// <summary>"Example World" has the orbit camera of the game round the girl walking about her room.</summary>
public sealed class ExampleRoomOrbitTests : IDisposable
{
    readonly HeadlessHost host = new(GameScenes.Create());
    readonly Vector2 middle = new(960f, 600f);

    public ExampleRoomOrbitTests()
    {
        host.Load(ExampleRoom.SceneName);
        host.RunFrames(2);
        InputState.Current.SetMousePosition(middle);
        host.RunSeconds(0.5f);
    }

    public void Dispose() => host.Dispose();

    static OrbitCamera Rig => SceneObject.FindComponent<OrbitCamera>()!;

    static SceneObject Girl => SceneObject.FindWithTag(ExampleGirl.Tag)!;

    static Camera View => Rig.m_Cam.SceneObject.GetComponent<Camera>()!;

    /// <summary>
    /// The distance from camera to pivot is the zoom as it really is on screen, which may lag
    /// behind the wheel until the camera has settled.
    /// </summary>
    static float FromPivot => Vector3.Distance(Rig.m_Cam.Position, Rig.m_Pivot.Position);

    /// <summary>Half a turn, dragged a little at a time; she is never lost nor come into on the way.</summary>
    [Theory]
    [InlineData(MouseButton.Right)]
    [InlineData(MouseButton.Middle)]
    public void Dragging_with_the_right_or_middle_button_turns_the_camera_round_her(MouseButton button)
    {
        var (look, input, unseen) = (Rig.m_LookAngle, InputState.Current, 0);
        // The pointer is brought to the left edge and a frame is run before the button goes down,
        // so this jump is not taken as part of the drag.
        input.SetMousePosition(new Vector2(100f, middle.Y));
        host.RunFrames(1);
        input.SetMouseButton(button, true);
        for (var frame = 1; frame <= 60; frame++)
        {
            // Sixty moves of 25 pixels take the pointer from 100 to 1600, a drag of 1500 pixels in
            // all.
            input.SetMousePosition(new Vector2(100f + (frame * 25f), middle.Y));
            host.RunFrames(1);
            // The point 1.45 above her position stands for her head, and the camera has to stay
            // farther from it than NearestView.
            Assert.True(Vector3.Distance(View.Transform.Position, Girl.Transform.Position + new Vector3(0f, 1.45f, 0f)) > HerView.NearestView, $"frame {frame}: the camera is in her head");
            unseen += HerView.Unseen(View, Girl) == null ? 0 : 1;
        }

        input.SetMouseButton(button, false);
        host.RunSeconds(1f);

        Assert.InRange(Rig.m_LookAngle - look, 200f, 250f);
        // She may be out of view in up to 6 of the 60 frames while the camera swings, but not once
        // it has come to rest.
        Assert.InRange(unseen, 0, 6);
        Assert.Null(HerView.Unseen(View, Girl));
    }

    [Fact]
    public void The_wheel_zooms_in_and_out_between_its_limits_but_not_over_the_panel()
    {
        var zoom = Rig.GetComponent<OrbitZoom>()!;
        // Thirty notches are meant to run well into the limit, so the distance must stop at
        // Nearest; the last argument of the comparison is a tolerance.
        Wheel(30f);
        Assert.Equal(zoom.Nearest, FromPivot, 0.05f);

        Wheel(-30f);
        Assert.Equal(zoom.Farthest, FromPivot, 0.05f);
        Assert.Null(HerView.Unseen(View, Girl));

        // The camera is at its farthest here, so any zooming in caused by the wheel over the panel
        // would show in the distance.
        InputState.Current.SetMousePosition(SceneObject.Find("Panel")!.GetComponent<RectTransform>()!.ScreenRect.Center);
        Wheel(30f);
        Assert.Equal(zoom.Farthest, FromPivot, 0.05f);
    }

    void Wheel(float notches)
    {
        // Sends one notch per frame in the direction of the sign, then waits two seconds for the
        // zoom to settle: -30 gives thirty notches of -1.
        for (var i = 0; i < MathF.Abs(notches); i++)
        {
            InputState.Current.AddWheel(MathF.Sign(notches));
            host.RunFrames(1);
        }

        host.RunSeconds(2f);
    }
}
