/*
 * Checks the named axes and buttons that merge the keyboard with on-screen controls. The
 * constructor lays out a joystick, and tests press, drag and release it by screen position or feed
 * keys to InputState. Key changes need a frame before they can be read, while the host's Press,
 * MoveTo and Release can be read straight afterwards. Screen y grows downwards but the axes count
 * up as positive, so vertical signs flip between the two.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Tests.UI;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.Input;

public sealed class VirtualInputTests : IDisposable
{
    /// <summary>
    /// The joystick's rectangle starts at (150, 630) and is 300 wide and high, so its middle is
    /// (300, 780). Changing the layout in the constructor means changing this too.
    /// </summary>
    static readonly Vector2 StickCentre = new(300, 780);
    readonly HeadlessHost host = new();
    readonly OnScreenJoystick stick;

    public VirtualInputTests()
    {
        var canvas = Ui.Canvas("Controls");
        stick = UiControls.Joystick(canvas, "Stick", new Vector2(300, 300), at: new Vector2(150, -150), anchor: Anchors.BottomLeft);
        // Lets the canvas lay itself out, so the joystick has its screen rectangle before a test
        // touches it.
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    InputState Input => InputState.Current;

    [Theory]
    [InlineData(KeyCode.D, "Horizontal", 1f)]
    [InlineData(KeyCode.LeftArrow, "Horizontal", -1f)]
    [InlineData(KeyCode.W, "Vertical", 1f)]
    [InlineData(KeyCode.DownArrow, "Vertical", -1f)]
    [InlineData(KeyCode.J, "Horizontal2", -1f)]
    [InlineData(KeyCode.I, "Vertical2", 1f)]
    [InlineData(KeyCode.K, "Vertical2", -1f)]
    public void Keys_drive_their_axes(KeyCode key, string axis, float expected)
    {
        Input.SetKey(key, true);
        host.RunFrames(1);
        Assert.Equal(expected, VirtualInput.GetAxis(axis));
    }

    [Fact]
    public void The_joystick_feeds_its_axes_with_up_positive_clamped_to_its_range_and_zero_in_the_dead_zone()
    {
        Assert.Equal(new ScreenRect(150, 630, 300, 300), stick.GetComponent<RectTransform>()!.ScreenRect);
        var centre = StickCentre;
        // The joystick's range is 100 pixels: 50 to the right gives 0.5, and 25 up the screen
        // gives +0.25.
        host.Press(centre + new Vector2(50, -25));
        Assert.Equal(0.5f, VirtualInput.GetAxis("Horizontal"), 3);
        Assert.Equal(0.25f, VirtualInput.GetAxis("Vertical"), 3);
        // A drag of 400 down is cut to 100, giving -1, and the handle stops at that range as well.
        host.MoveTo(centre + new Vector2(0, 400));
        Assert.Equal(-1f, VirtualInput.GetAxis("Vertical"), 3);
        Assert.Equal(new Vector2(0, 100), stick.Handle!.AnchoredPosition);
        // 5 pixels would be 0.05, but that lies in the dead zone and reads as exactly 0.
        host.MoveTo(centre + new Vector2(5, 0));
        Assert.Equal(0f, VirtualInput.GetAxis("Horizontal"));
        host.MoveTo(centre + new Vector2(-80, 0));
        // Released from a deflected position, so the zero axis and the centred handle come from
        // the release and not from the drag.
        host.Release();
        Assert.Equal(0f, VirtualInput.GetAxis("Horizontal"));
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
    }

    [Fact]
    public void Keys_and_the_joystick_combine_with_the_larger_magnitude_winning()
    {
        var centre = StickCentre;
        host.Press(centre + new Vector2(-30, 0));
        Assert.Equal(-0.3f, VirtualInput.GetAxis("Horizontal"), 3);
        // The finger still holds the joystick at -0.3, so the key's 1 wins by magnitude. Adding
        // the two would give 0.7.
        Input.SetKey(KeyCode.D, true);
        host.RunFrames(1);
        Assert.Equal(1f, VirtualInput.GetAxis("Horizontal"));
        Input.SetKey(KeyCode.D, false);
        // The key is up again and the finger was never lifted, so the joystick alone sets the axis
        // to -0.9.
        host.MoveTo(centre + new Vector2(-90, 0));
        Assert.Equal(-0.9f, VirtualInput.GetAxis("Horizontal"), 3);
    }

    [Fact]
    public void Hold_and_tap_buttons_and_the_keyboard_report_went_down_once_per_press()
    {
        var canvas = Ui.Canvas("Buttons");
        UiControls.ControlButton(canvas, "JumpBtn", "Jump", new Vector2(200, 200), new Vector2(-100, -100), Anchors.BottomRight, tap: true);
        UiControls.ControlButton(canvas, "RunBtn", "Run", new Vector2(200, 200), new Vector2(-400, -100), Anchors.BottomRight);
        host.RunFrames(1);

        // The button's bottom right corner is 100 in from that corner of the 1920 by 1080 screen,
        // which puts its centre at (1720, 880). The same sum gives (1420, 880) for Run.
        host.Press(new Vector2(1720, 880));
        Assert.True(VirtualInput.GetButtonDown("Jump"));
        host.RunFrames(1);
        // A tap button lets go after one frame although the finger is still down, whereas Run
        // below stays held until the release.
        Assert.False(VirtualInput.GetButton("Jump"));
        host.Release();

        host.Press(new Vector2(1420, 880));
        Assert.True(VirtualInput.GetButtonDown("Run"));
        host.RunFrames(1);
        Assert.True(VirtualInput.GetButton("Run") && !VirtualInput.GetButtonDown("Run"));
        host.Release();
        Assert.False(VirtualInput.GetButton("Run"));

        // Space drives the same Jump button as the on-screen control, so the press counts
        // whichever source it comes from.
        Input.SetKey(KeyCode.Space, true);
        host.RunFrames(1);
        Assert.True(VirtualInput.GetButtonDown("Jump") && VirtualInput.GetButton("Jump"));
    }

    [Fact]
    public void A_press_fed_between_frames_goes_down_in_the_next_frame_only()
    {
        // Pressed directly rather than through a control, so the down state has to wait for the
        // next frame and then last just that long, while the button stays held.
        VirtualInput.Current.Press("Jump");
        host.RunFrames(1);
        Assert.True(VirtualInput.GetButtonDown("Jump") && VirtualInput.GetButton("Jump"));
        host.RunFrames(1);
        Assert.False(VirtualInput.GetButtonDown("Jump"));
        // The release follows the same rule and shows up as GetButtonUp in the frame after it.
        VirtualInput.Current.Release("Jump");
        host.RunFrames(1);
        Assert.True(VirtualInput.GetButtonUp("Jump"));
        Assert.False(VirtualInput.GetButton("Jump"));
    }
}
