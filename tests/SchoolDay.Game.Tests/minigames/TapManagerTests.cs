/*
 * Checks which touches and mouse presses TapManager reports, and how often. The constructor builds
 * a small scene with one button and a Listener that asks the manager once a frame and keeps each
 * position it is given. A test sets the input state first and then runs frames, because the
 * listener asks only during a frame. Comparing the whole list at the end catches missing, repeated
 * and misordered taps alike.
 */
using System.Numerics;
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Minigames;

public sealed class TapManagerTests : IDisposable
{
    static readonly Vector2 OnButton = new(100f, 100f);
    readonly HeadlessHost host = new();
    readonly TapManager taps;
    readonly Listener listener;

    public TapManagerTests()
    {
        var canvas = Ui.Canvas("Canvas");
        // With its pivot in the middle, the button is centred on OnButton, so a touch there lands
        // on the UI.
        Ui.Button(canvas, "Button", "Tap", new Vector2(200f, 200f), OnButton, Anchors.TopLeft).GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        taps = new SceneObject("Taps").AddComponent<TapManager>();
        listener = new SceneObject("Listener").AddComponent<Listener>();
        // Has to be set before the first frame, since OnUpdate uses Taps without a null check.
        listener.Taps = taps;
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Asks once a frame, as the wardrobe does.</summary>
    sealed class Listener : Component
    {
        public TapManager? Taps;

        public List<Vector3> Heard { get; } = [];

        /// <summary>
        /// Tap calls Heard.Add once for each tap it reports, so one frame may add none, one or
        /// several.
        /// </summary>
        protected override void OnUpdate() => Taps!.Tap(Heard.Add);
    }

    [Fact]
    public void On_a_phone_every_new_finger_off_the_ui_is_reported_once_in_finger_order()
    {
        taps.CurrentDevices = Device.Mobile;
        var input = InputState.Current;
        // Finger 3 is put down before finger 1, yet 1 is expected first: the order comes from the
        // finger numbers. Finger 2 is on the button and is left out.
        input.SetTouch(3, new Vector2(900f, 500f));
        input.SetTouch(1, new Vector2(400f, 700f));
        input.SetTouch(2, OnButton);
        host.RunFrames(1);
        input.SetTouch(4, new Vector2(1500f, 300f));
        // The fingers stay down for both frames, so one that was reported while merely held would
        // appear twice.
        host.RunFrames(2);

        Assert.Equal([new(400f, 700f, 0f), new(900f, 500f, 0f), new(1500f, 300f, 0f)], listener.Heard);
    }

    [Fact]
    public void On_the_desktop_the_left_button_going_down_is_reported_even_over_the_ui()
    {
        taps.CurrentDevices = Device.DeskTop;
        var input = InputState.Current;
        input.SetMousePosition(new Vector2(640f, 360f));
        // A touch is present as well, to show that desktop mode reads only the mouse.
        input.SetTouch(5, new Vector2(10f, 10f));
        host.RunFrames(1);
        input.SetMouseButton(MouseButton.Left, true);
        // Held for three frames, the button still adds a single entry.
        host.RunFrames(3);
        input.SetMouseButton(MouseButton.Left, false);
        input.SetMousePosition(OnButton);
        // This frame sees the button up, so the next press counts as a new one.
        host.RunFrames(1);
        input.SetMouseButton(MouseButton.Left, true);
        host.RunFrames(1);

        Assert.Equal([new(640f, 360f, 0f), new(OnButton, 0f)], listener.Heard);
    }

    [Fact]
    public void A_device_value_out_of_range_reports_nothing()
    {
        taps.CurrentDevices = (Device)7;
        // Mouse and touch are both offered, so the empty list cannot come from a lack of input.
        InputState.Current.SetMouseButton(MouseButton.Left, true);
        InputState.Current.SetTouch(1, new Vector2(400f, 700f));
        host.RunFrames(2);

        Assert.Empty(listener.Heard);
    }

    /// <summary>
    /// Android and Editor override the authored device, while Desktop and Test leave it alone. Each
    /// overriding row starts from the opposite value, so a call that did nothing would fail.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, Device.DeskTop, Device.Mobile)]
    [InlineData(PlatformKind.Editor, Device.Mobile, Device.DeskTop)]
    [InlineData(PlatformKind.Desktop, Device.Mobile, Device.Mobile)]
    [InlineData(PlatformKind.Test, Device.DeskTop, Device.DeskTop)]
    public void The_device_follows_the_platform_or_keeps_its_authored_value(PlatformKind platform, Device authored, Device expected)
    {
        host.Services.Platform = platform;
        taps.CurrentDevices = authored;

        taps.Init();

        Assert.Equal(expected, taps.CurrentDevices);
    }
}
