using System.Numerics;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Input;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Buttons drawn from code: <see cref="Button"/> asks for a button at a pixel rectangle this frame and
/// answers true in the frame a press that began inside it is released inside it. A renderer draws
/// <see cref="Commands"/> over all canvases, once per frame.
/// </summary>
public sealed class ImmediateGui : RuntimeSystem
{
    readonly List<GuiCommand> commands = [];
    readonly Dictionary<int, Vector2> pressedAt = [];
    readonly List<(Vector2 From, Vector2 To)> releases = [];

    public static ImmediateGui Current => Runtime.Current.GetSystem<ImmediateGui>();

    public IReadOnlyList<GuiCommand> Commands => commands;

    public static bool Button(ScreenRect rect, string text) => Current.Draw(rect, text);

    public bool Draw(ScreenRect rect, string text)
    {
        commands.Add(new GuiCommand(rect, text));
        return releases.Any(r => rect.Contains(r.From) && rect.Contains(r.To));
    }

    protected internal override void BeforeFrame()
    {
        commands.Clear();
        releases.Clear();
        foreach (var touch in InputState.Current.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                pressedAt[touch.FingerId] = touch.Position;
            }
            else if (touch.Phase is TouchPhase.Ended && pressedAt.Remove(touch.FingerId, out var from))
            {
                releases.Add((from, touch.Position));
            }
            else if (touch.Phase is TouchPhase.Cancelled)
            {
                pressedAt.Remove(touch.FingerId);
            }
        }
    }
}
