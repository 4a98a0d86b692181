using System.Numerics;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Minigames;

/// <summary>
/// Tells a caller where the screen was tapped this frame: each new finger that is not on the UI on a
/// phone, the left mouse button on the desktop. The caller asks once per frame.
/// </summary>
public sealed class TapManager : Component
{
    public Device CurrentDevices = Device.DeskTop;

    public static TapManager? Instance => SharedInstance<TapManager>.Current;

    protected override void OnCreate() => SharedInstance<TapManager>.TryRegister(this);

    public void Init() => CheckDevice();

    /// <summary>Phones tap with fingers, the editor with the mouse; any other machine keeps the authored choice.</summary>
    public void CheckDevice()
    {
        switch (Runtime.Current.Services.Platform)
        {
            case PlatformKind.Android:
                CurrentDevices = Device.Mobile;
                break;
            case PlatformKind.Editor:
                CurrentDevices = Device.DeskTop;
                break;
        }
    }

    public void Tap(Action<Vector3> action)
    {
        switch (CurrentDevices)
        {
            case Device.Mobile:
                MobileTap(action);
                break;
            case Device.DeskTop:
                DesktopTap(action);
                break;
        }
    }

    public void MobileTap(Action<Vector3> action)
    {
        var touches = GameInput.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (!PointerEvents.IsPointerOverElement(touch.FingerId) && touch.Phase == TouchPhase.Began)
            {
                action(new Vector3(touch.Position.X, touch.Position.Y, 0f));
            }
        }
    }

    public void DesktopTap(Action<Vector3> action)
    {
        if (GameInput.GetMouseButtonDown(0))
        {
            var at = GameInput.MousePosition;
            action(new Vector3(at.X, at.Y, 0f));
        }
    }
}
