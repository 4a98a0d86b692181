using System.Numerics;
using Raylib_cs;
using SchoolDay.Platform.Input;
using MouseButton = SchoolDay.Platform.Input.MouseButton;

namespace SchoolDay.Desktop.Input;

/// <summary>
/// Hands the window's keyboard, mouse and gamepad to the input model before each frame. A click
/// pressed and released between two frames still reaches the game as one frame held (heard through
/// <see cref="MouseButtonHook"/>), and so does a key tapped that quickly (the window tells it was
/// pressed through its queue of pressed keys): a slow frame or a touchpad tap would otherwise swallow it.
/// </summary>
public sealed class InputFeed
{
    static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    static readonly (MouseButton Button, Raylib_cs.MouseButton Raylib)[] Buttons =
        [(MouseButton.Left, Raylib_cs.MouseButton.Left), (MouseButton.Right, Raylib_cs.MouseButton.Right), (MouseButton.Middle, Raylib_cs.MouseButton.Middle)];

    readonly HashSet<KeyboardKey> tapped = [];
    readonly ButtonLatch[] latches = [new(), new(), new()];
    bool first = true;
    bool stickWasLive;
    bool rightStickWasLive;

    public void Feed(InputState input, VirtualInput virtualInput)
    {
        if (first)
        {
            MouseButtonHook.Install(latches);
        }

        tapped.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            tapped.Add((KeyboardKey)k);
        }

        foreach (var (key, raylib) in Keys)
        {
            input.SetKey(key, Raylib.IsKeyDown(raylib) || Raylib.IsKeyPressed(raylib) || tapped.Contains(raylib) || PadHolds(key));
        }

        foreach (var (button, raylib) in Buttons)
        {
            input.SetMouseButton(button, latches[(int)raylib].Report(Raylib.IsMouseButtonDown(raylib) || Raylib.IsMouseButtonPressed(raylib)));
        }

        input.SetMousePosition(Raylib.GetMousePosition());
        if (!first)
        {
            input.AddWheel(Raylib.GetMouseWheelMove());
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            foreach (var ch in char.ConvertFromUtf32(c))
            {
                input.TypeCharacter(ch);
            }
        }

        Gamepad(virtualInput);
        first = false;
    }

    /// <summary>The pad's buttons that stand for keys: the d-pad for the arrows, A for Enter and B for Esc, so menus work from the sofa.</summary>
    static readonly (KeyCode Key, GamepadButton Pad)[] PadKeys =
    [
        (KeyCode.UpArrow, GamepadButton.LeftFaceUp), (KeyCode.DownArrow, GamepadButton.LeftFaceDown),
        (KeyCode.LeftArrow, GamepadButton.LeftFaceLeft), (KeyCode.RightArrow, GamepadButton.LeftFaceRight),
        (KeyCode.Enter, GamepadButton.RightFaceDown), (KeyCode.Escape, GamepadButton.RightFaceRight),
    ];

    static bool PadHolds(KeyCode key)
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            return false;
        }

        foreach (var (k, pad) in PadKeys)
        {
            if (k == key && Raylib.IsGamepadButtonDown(0, pad))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A gamepad's left stick drives the movement axes while it is pushed, its right stick the camera's.</summary>
    void Gamepad(VirtualInput virtualInput)
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            return;
        }

        stickWasLive = Stick(virtualInput, GamepadAxis.LeftX, GamepadAxis.LeftY, "Horizontal", "Vertical", stickWasLive);
        rightStickWasLive = Stick(virtualInput, GamepadAxis.RightX, GamepadAxis.RightY, VirtualInputMap.LookHorizontal, VirtualInputMap.LookVertical, rightStickWasLive);
        if (Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceDown))
        {
            virtualInput.Press("Jump");
        }
        else if (Raylib.IsGamepadButtonReleased(0, GamepadButton.RightFaceDown))
        {
            virtualInput.Release("Jump");
        }
    }

    /// <summary>Feeds one stick (up positive) to a pair of axes; returns whether it is pushed.</summary>
    static bool Stick(VirtualInput virtualInput, GamepadAxis x, GamepadAxis y, string horizontal, string vertical, bool wasLive)
    {
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, x), -Raylib.GetGamepadAxisMovement(0, y));
        var live = stick.Length() > 0.15f ? stick : Vector2.Zero;
        if (live != Vector2.Zero || wasLive)
        {
            // only while pushed (and once on letting go), so a resting pad leaves the on-screen controls alone
            virtualInput.SetAxis(horizontal, live.X);
            virtualInput.SetAxis(vertical, live.Y);
        }

        return live != Vector2.Zero;
    }

    static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(KeyCode, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
        {
            list.Add((KeyCode.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        }

        list.AddRange([
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Enter, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
        ]);
        return [.. list];
    }
}
