using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Minigames;

/// <summary>Plays a headless host through its real input, a frame per keystroke, click or step of a drag.</summary>
public static class Fingers
{
    public static void Type(this HeadlessHost host, string text)
    {
        foreach (var c in text)
        {
            InputState.Current.TypeCharacter(c);
            host.RunFrames(1);
        }
    }

    public static void Press(this HeadlessHost host, KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        host.RunFrames(1);
        InputState.Current.SetKey(key, false);
        host.RunFrames(1);
    }

    /// <summary>A left click with the mouse at the centre of <paramref name="target"/>.</summary>
    public static void Click(this HeadlessHost host, Component target) => host.ClickAt(Centre(target));

    public static void ClickAt(this HeadlessHost host, Vector2 at)
    {
        var input = InputState.Current;
        input.SetMousePosition(at);
        input.SetMouseButton(MouseButton.Left, true);
        host.RunFrames(1);
        input.SetMouseButton(MouseButton.Left, false);
        host.RunFrames(1);
    }

    /// <summary>Drags with the left button from <paramref name="from"/> to <paramref name="to"/> in a few moves, and lets go there.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int steps = 6)
    {
        var input = InputState.Current;
        input.SetMousePosition(from);
        input.SetMouseButton(MouseButton.Left, true);
        host.RunFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            input.SetMousePosition(Vector2.Lerp(from, to, (float)i / steps));
            host.RunFrames(1);
        }

        input.SetMouseButton(MouseButton.Left, false);
        host.RunFrames(1);
    }

    public static Vector2 Centre(Component target) => target.GetComponent<RectTransform>()!.ScreenRect.Center;
}
