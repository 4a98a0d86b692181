using System.Numerics;

namespace SchoolDay.Platform.Input;

/// <summary>The input of the current frame for game code; see <see cref="InputState"/>.</summary>
public static class GameInput
{
    static InputState State => InputState.Current;

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>A press that only one handler may act on; see <see cref="InputState.TakeKeyDown"/>.</summary>
    public static bool TakeKeyDown(KeyCode key) => State.TakeKeyDown(key);

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton((MouseButton)button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown((MouseButton)button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp((MouseButton)button);

    /// <summary>Screen pixels, origin top-left, y down.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    public static float MouseWheel => State.Wheel;

    /// <summary>"Mouse X" (right positive) and "Mouse Y" (up positive): this frame's movement × 0.1 per pixel; other names read the virtual input layer.</summary>
    public static float GetAxis(string name) => name switch
    {
        "Mouse X" => State.MouseDelta.X * InputState.MouseAxisPerPixel,
        "Mouse Y" => -State.MouseDelta.Y * InputState.MouseAxisPerPixel,
        _ => VirtualInput.GetAxis(name),
    };

    public static int TouchCount => State.Touches.Count;

    public static Touch GetTouch(int index) => State.Touches[index];

    public static IReadOnlyList<Touch> Touches => State.Touches;

    /// <summary>Characters typed this frame, in order.</summary>
    public static string InputString => State.TypedText;
}
