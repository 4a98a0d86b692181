using System.Numerics;
using SchoolDay.Platform.Engine;

namespace SchoolDay.Platform.Input;

/// <summary>
/// What the player does with keyboard, mouse and fingers. The host reports raw state between
/// frames (<see cref="SetKey"/>, <see cref="SetMouseButton"/>, <see cref="SetMousePosition"/>,
/// <see cref="AddWheel"/>, <see cref="TypeCharacter"/>, <see cref="SetTouch"/>/<see cref="LiftTouch"/>);
/// at the start of the next frame it becomes that frame's input, read through <see cref="GameInput"/>.
/// Positions are screen pixels, origin top-left, y down. While no real finger is down, the left
/// mouse button is reported as touch 0 so touch-driven screens work with a mouse.
/// </summary>
public sealed class InputState : RuntimeSystem
{
    /// <summary>"Mouse X"/"Mouse Y" per pixel of movement.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    readonly TypedCharacters typed = new();
    readonly TouchTracker touches = new();
    long committedFrame = -1;
    readonly HashSet<KeyCode> taken = [];
    Vector2 rawMouse;
    Vector2 committedMouse;
    float pendingWheel;
    bool mouseTouchDown;
    Vector2 mouseDelta;
    float wheel;

    public static InputState Current => Runtime.Current.GetSystem<InputState>();

    public ButtonTracker<KeyCode> Keys { get; } = new();

    public ButtonTracker<MouseButton> MouseButtons { get; } = new();

    public bool MouseActsAsTouch { get; set; } = true;

    public Vector2 MousePosition => Fresh().committedMouse;

    public Vector2 MouseDelta => Fresh().mouseDelta;

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float Wheel => Fresh().wheel;

    public string TypedText => Fresh().typed.Committed;

    public IReadOnlyList<Touch> Touches => Fresh().touches.Touches;

    public void SetKey(KeyCode key, bool held) => Keys.Set(key, held);

    public void SetMouseButton(MouseButton button, bool held) => MouseButtons.Set(button, held);

    public void SetMousePosition(Vector2 position)
    {
        rawMouse = position;
        HasMouse = true;
    }

    /// <summary>True once the host has reported a mouse; a phone never does.</summary>
    public bool HasMouse { get; private set; }

    public void AddWheel(float notches) => pendingWheel += notches;

    public void TypeCharacter(char c) => typed.Append(c);

    public void SetTouch(int fingerId, Vector2 position) => touches.Set(fingerId, position);

    public void LiftTouch(int fingerId, bool cancelled = false) => touches.Lift(fingerId, cancelled);

    /// <summary>Lets go of every key, button and finger, e.g. when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Keys.ReleaseAll();
        MouseButtons.ReleaseAll();
        touches.LiftAll();
    }

    public bool GetKey(KeyCode key) => Fresh().Keys.IsHeld(key);

    public bool GetKeyDown(KeyCode key) => Fresh().Keys.WentDown(key);

    public bool GetKeyUp(KeyCode key) => Fresh().Keys.WentUp(key);

    /// <summary>
    /// Whether the key went down this frame and nobody took it yet this frame; taking it means a second
    /// handler of the same press (a panel's close and the screen's back under it) sees nothing.
    /// </summary>
    public bool TakeKeyDown(KeyCode key) => Fresh().Keys.WentDown(key) && taken.Add(key);

    public bool GetMouseButton(MouseButton b) => Fresh().MouseButtons.IsHeld(b);

    public bool GetMouseButtonDown(MouseButton b) => Fresh().MouseButtons.WentDown(b);

    public bool GetMouseButtonUp(MouseButton b) => Fresh().MouseButtons.WentUp(b);

    protected internal override void BeforeFrame() => Fresh();

    /// <summary>Commits the raw state once per frame, whichever reader or system comes first.</summary>
    InputState Fresh()
    {
        var frame = Runtime.Clock.FrameCount;
        if (frame != committedFrame)
        {
            committedFrame = frame;
            Commit();
        }

        return this;
    }

    void Commit()
    {
        taken.Clear();
        Keys.Commit();
        MouseButtons.Commit();
        mouseDelta = rawMouse - committedMouse;
        committedMouse = rawMouse;
        wheel = pendingWheel;
        pendingWheel = 0;
        typed.Commit();
        MouseAsTouch();
        touches.Commit();
    }

    void MouseAsTouch()
    {
        var left = MouseButtons.IsHeld(MouseButton.Left) || MouseButtons.WentDown(MouseButton.Left);
        if (MouseActsAsTouch && left && (mouseTouchDown || !touches.Has(0)))
        {
            touches.Set(0, rawMouse);
            mouseTouchDown = true;
        }
        else if (mouseTouchDown)
        {
            touches.Lift(0);
            mouseTouchDown = false;
        }
    }
}
