/*
 * Checks how raw key, mouse, touch and character events become the per-frame state that GameInput
 * reports. Events are fed to InputState between frames, and the next RunFrames makes them
 * readable. Down, up, movement and typed text last for one frame, so the tests step a frame at a
 * time and read after each step.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;

namespace SchoolDay.Platform.Tests.Input;

public sealed class InputStateTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    InputState Input => host.Runtime.GetSystem<InputState>();

    [Fact]
    public void A_key_goes_down_for_one_frame_stays_held_and_goes_up_for_one_frame()
    {
        Input.SetKey(KeyCode.Space, true);
        host.RunFrames(1);
        Assert.True(GameInput.GetKeyDown(KeyCode.Space) && GameInput.GetKey(KeyCode.Space));
        // No new event is fed before this frame, so the key stays held while its down state
        // lapses.
        host.RunFrames(1);
        Assert.False(GameInput.GetKeyDown(KeyCode.Space));
        Assert.True(GameInput.GetKey(KeyCode.Space));
        Input.SetKey(KeyCode.Space, false);
        host.RunFrames(1);
        Assert.True(GameInput.GetKeyUp(KeyCode.Space));
        Assert.False(GameInput.GetKey(KeyCode.Space));
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_counts_as_a_press()
    {
        // Both events arrive before the frame, so reading just the final state would lose the
        // click. Down and up are therefore both reported in the same frame.
        Input.SetMouseButton(MouseButton.Left, true);
        Input.SetMouseButton(MouseButton.Left, false);
        host.RunFrames(1);
        Assert.True(GameInput.GetMouseButtonDown(0));
        Assert.True(GameInput.GetMouseButtonUp(0));
    }

    [Fact]
    public void The_left_mouse_button_is_touch_zero_through_all_its_phases()
    {
        var phases = new List<TouchPhase>();
        var deltas = new List<Vector2>();
        // Runs one frame and appends the phase and movement of each touch in it, so a frame
        // without touches adds nothing.
        void Frame()
        {
            host.RunFrames(1);
            phases.AddRange(GameInput.Touches.Select(t => t.Phase));
            deltas.AddRange(GameInput.Touches.Select(t => t.DeltaPosition));
        }

        Input.SetMousePosition(new Vector2(100, 100));
        Input.SetMouseButton(MouseButton.Left, true);
        Frame();
        Input.SetMousePosition(new Vector2(130, 90));
        Frame();
        Frame();
        Input.SetMouseButton(MouseButton.Left, false);
        Frame();
        // The ended touch is gone by this fifth frame, which is why four phases are expected from
        // five frames.
        Frame();

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases);
        // Positions are in pixels with y growing downwards: (130, 90) minus (100, 100) is (30,
        // -10).
        Assert.Equal(new Vector2(30, -10), deltas[1]);
        Assert.Equal(0, GameInput.TouchCount);
    }

    [Fact]
    public void Mouse_axes_are_this_frames_movement_with_y_up_and_typed_characters_last_one_frame()
    {
        Input.SetMousePosition(new Vector2(500, 500));
        // This frame takes in the starting position, so the next one measures movement from (500,
        // 500).
        host.RunFrames(1);
        Input.SetMousePosition(new Vector2(520, 470));
        Input.TypeCharacter('4');
        Input.TypeCharacter('2');
        host.RunFrames(1);
        // The axes give a tenth of the pixels moved: 20 to the right is 2, and 30 up the screen,
        // from 500 to 470, is +3 because the axis turns y over.
        Assert.Equal(2f, GameInput.GetAxis("Mouse X"), 3);
        Assert.Equal(3f, GameInput.GetAxis("Mouse Y"), 3);
        Assert.Equal("42", GameInput.InputString);
        host.RunFrames(1);
        Assert.Equal(0f, GameInput.GetAxis("Mouse X"));
        Assert.Equal("", GameInput.InputString);
    }

    [Fact]
    public void A_real_finger_keeps_its_id_and_a_cancelled_one_reports_cancelled()
    {
        Input.SetTouch(3, new Vector2(10, 10));
        host.RunFrames(1);
        Input.LiftTouch(3, cancelled: true);
        host.RunFrames(1);
        // A lifted finger is still listed in the frame that reports its end, under the id 3 it was
        // given rather than its place in the list.
        var touch = Assert.Single(GameInput.Touches);
        Assert.Equal((3, TouchPhase.Cancelled), (touch.FingerId, touch.Phase));
    }
}
