using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Player;

/// <summary>
/// Where the orbit rig's turning comes from: fingers on the right of the screen, or a held mouse
/// button, or else the look axes of the virtual input (a gamepad's right stick).
/// </summary>
static class OrbitInput
{
    const int MiddleButton = 2;

    // a convenience for mice without a middle button
    const int RightButton = 1;

    const float TouchScale = 0.1f;

    /// <summary>Orbit input a second at the stick's full push: with the rig's 1.5 degrees per unit, a quarter turn a second.</summary>
    const float StickPerSecond = 60f;

    /// <summary>The orbit input of this frame, given last frame's values (a resting finger keeps them).</summary>
    public static (float X, float Y) Read(bool mobile, float x, float y) => mobile ? ReadTouches(x, y) : ReadMouse();

    static (float X, float Y) ReadMouse()
    {
        if (GameInput.GetMouseButton(MiddleButton) || GameInput.GetMouseButton(RightButton))
        {
            return (GameInput.GetAxis("Mouse X"), GameInput.GetAxis("Mouse Y"));
        }

        // pushed up, the stick looks up, as the mouse does moved away
        var step = StickPerSecond * Clock.DeltaTime;
        return (VirtualInput.GetAxis(VirtualInputMap.LookHorizontal) * step, VirtualInput.GetAxis(VirtualInputMap.LookVertical) * step);
    }

    static (float X, float Y) ReadTouches(float x, float y)
    {
        var turnArea = Runtime.Current.Services.ScreenWidth / 2.5f;
        foreach (var touch in GameInput.Touches)
        {
            if (UiScreen.HitTest(touch.Position) != null)
            {
                continue;
            }

            if (touch.Phase == TouchPhase.Ended)
            {
                (x, y) = (0f, 0f);
            }
            else if (touch.Phase == TouchPhase.Moved && touch.Position.X > turnArea)
            {
                // screen y grows downwards; a drag upwards is positive, as for the mouse
                (x, y) = (touch.DeltaPosition.X * TouchScale, -touch.DeltaPosition.Y * TouchScale);
            }
        }

        return (x, y);
    }
}
