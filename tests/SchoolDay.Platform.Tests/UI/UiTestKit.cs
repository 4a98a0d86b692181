using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;

namespace SchoolDay.Platform.Tests.UI;

/// <summary>Drives the mouse and keys of a headless host the way a player would, one frame per step.</summary>
public static class UiTestKit
{
    public static void Click(this HeadlessHost host, Vector2 at)
    {
        host.Press(at);
        host.Release();
    }

    public static void Press(this HeadlessHost host, Vector2 at)
    {
        var input = host.Runtime.GetSystem<InputState>();
        input.SetMousePosition(at);
        input.SetMouseButton(MouseButton.Left, true);
        host.RunFrames(1);
    }

    public static void MoveTo(this HeadlessHost host, Vector2 at)
    {
        host.Runtime.GetSystem<InputState>().SetMousePosition(at);
        host.RunFrames(1);
    }

    public static void Release(this HeadlessHost host)
    {
        host.Runtime.GetSystem<InputState>().SetMouseButton(MouseButton.Left, false);
        host.RunFrames(1);
    }

    /// <summary>A key down for a frame, then up for a frame.</summary>
    public static void Tap(this HeadlessHost host, KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        host.RunFrames(1);
        InputState.Current.SetKey(key, false);
        host.RunFrames(1);
    }
}
