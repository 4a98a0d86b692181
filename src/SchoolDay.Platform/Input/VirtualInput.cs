using SchoolDay.Platform.Engine;

namespace SchoolDay.Platform.Input;

/// <summary>
/// Named axes and buttons fed by on-screen controls and by the keyboard (<see cref="VirtualInputMap"/>).
/// An axis reads whichever source has the larger magnitude. On-screen controls write here with
/// <see cref="SetAxis"/>, <see cref="Press"/> and <see cref="Release"/>, during a frame or, like a gamepad
/// fed by the host, between frames.
/// </summary>
public sealed class VirtualInput : RuntimeSystem
{
    readonly Dictionary<string, float> screenAxes = [];
    readonly Dictionary<string, int> screenHolds = [];
    readonly Dictionary<string, long> pressedFrame = [];
    readonly Dictionary<string, long> releasedFrame = [];

    public static VirtualInput Current => Runtime.Current.GetSystem<VirtualInput>();

    public static float GetAxis(string name) => Current.Axis(name);

    public static bool GetButton(string name) => Current.Held(name);

    public static bool GetButtonDown(string name) => Current.WentDown(name);

    public static bool GetButtonUp(string name) => Current.WentUp(name);

    public void SetAxis(string name, float value) => screenAxes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>An on-screen control starts holding the button; several controls may hold one name.</summary>
    public void Press(string name)
    {
        screenHolds[name] = screenHolds.GetValueOrDefault(name) + 1;
        pressedFrame[name] = StampFrame;
    }

    public void Release(string name)
    {
        var holds = screenHolds.GetValueOrDefault(name);
        if (holds > 0)
        {
            screenHolds[name] = holds - 1;
            releasedFrame[name] = StampFrame;
        }
    }

    public float Axis(string name)
    {
        var screen = screenAxes.GetValueOrDefault(name);
        var keys = KeyAxis(name);
        return Math.Abs(keys) > Math.Abs(screen) ? keys : screen;
    }

    public bool Held(string name) =>
        screenHolds.GetValueOrDefault(name) > 0 || pressedFrame.GetValueOrDefault(name, -1) == Frame || AnyKey(name, KeyTest.Held);

    public bool WentDown(string name) => pressedFrame.GetValueOrDefault(name, -1) == Frame || AnyKey(name, KeyTest.Down);

    public bool WentUp(string name) => releasedFrame.GetValueOrDefault(name, -1) == Frame || AnyKey(name, KeyTest.Up);

    long Frame => Runtime.Clock.FrameCount;

    /// <summary>A press made between frames (by the host) belongs to the coming frame.</summary>
    long StampFrame => Runtime.Clock.InFrame ? Frame : Frame + 1;

    static float KeyAxis(string name)
    {
        if (!VirtualInputMap.Axes.TryGetValue(name, out var keys))
        {
            return 0f;
        }

        var value = AnyOf(keys.Positive, KeyTest.Held) ? 1f : 0f;
        return AnyOf(keys.Negative, KeyTest.Held) ? value - 1f : value;
    }

    static bool AnyKey(string name, KeyTest test) =>
        VirtualInputMap.Buttons.TryGetValue(name, out var keys) && AnyOf(keys, test);

    /// <summary>The player's controller asks several times a frame, so the test is a plain loop with no delegate.</summary>
    static bool AnyOf(KeyCode[] keys, KeyTest test)
    {
        var input = InputState.Current;
        for (var i = 0; i < keys.Length; i++)
        {
            var key = keys[i];
            if (test switch { KeyTest.Held => input.GetKey(key), KeyTest.Down => input.GetKeyDown(key), _ => input.GetKeyUp(key) })
            {
                return true;
            }
        }

        return false;
    }

    enum KeyTest
    {
        Held,
        Down,
        Up,
    }
}
