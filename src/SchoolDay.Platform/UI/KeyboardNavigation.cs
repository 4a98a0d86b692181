using System.Numerics;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Lets a screen be worked with the keyboard alone: the arrow keys move a visible focus to the nearest
/// button in that direction, Tab and Shift+Tab step through them in reading order, and Enter or Space
/// presses the focused one. Only buttons a pointer could click take focus, so a panel on top keeps the
/// focus inside it; when it closes, the focus goes back to where it was.
/// </summary>
public sealed class KeyboardNavigation : Component
{
    /// <summary>The navigations on screen, the latest shown last: a panel's own over the screen's, and when it goes, the one under it again.</summary>
    static readonly List<KeyboardNavigation> Shown = [];

    Selectable? focused;

    /// <summary>The focus a panel on top took away; it comes back when the panel goes.</summary>
    Selectable? covered;

    static KeyboardNavigation() => ProcessState.OnReset(Shown.Clear);

    /// <summary>Focused when the screen opens, and again each time it is shown; null leaves the focus off until a key asks for it.</summary>
    public Selectable? FirstFocus;

    /// <summary>The focus of the screen's navigation, if it has one.</summary>
    public static Selectable? Focused => Active is { IsActiveAndEnabled: true } n ? n.focused : null;

    /// <summary>The one that takes the keys: the latest shown of those on screen.</summary>
    static KeyboardNavigation? Active => Shown.Count > 0 ? Shown[^1] : null;

    public Selectable? Current => focused;

    public void Focus(Selectable? control) => focused = control;

    /// <summary>
    /// A control clicked with the pointer takes the focus while the ring is showing, so the ring never
    /// stays on one button while the screen answers another, and Enter goes on from what was clicked.
    /// </summary>
    public static void Clicked(Selectable control)
    {
        if (Active is { IsActiveAndEnabled: true, focused: not null } navigation && CanFocus(control))
        {
            navigation.focused = control;
        }
    }

    protected internal override void OnEnabled()
    {
        Shown.RemoveAll(n => n == this || n.IsDestroyed);
        Shown.Add(this);
        if (FirstFocus != null)
        {
            focused = FirstFocus;
        }
    }

    protected internal override void OnDisabled() => Shown.Remove(this);

    protected internal override void OnStart()
    {
        if (FirstFocus != null && focused == null)
        {
            focused = FirstFocus;
        }
    }

    protected internal override void OnUpdate()
    {
        // a screen under a panel keeps its focus for when the panel goes, and leaves the keys to it
        if (Active != this)
        {
            return;
        }

        if (focused != null && !CanFocus(focused))
        {
            Refocus();
        }

        if (Direction() is { } direction)
        {
            Move(direction);
        }
        else if (Tab() is { } step)
        {
            Step(step);
        }
        else if (focused is Button button && (GameInput.TakeKeyDown(KeyCode.Enter) || GameInput.TakeKeyDown(KeyCode.Space)))
        {
            button.Click();
        }
    }

    static bool CanFocus(Selectable s) => !s.IsDestroyed && s.IsInteractable() && UiScreen.IsUncovered(s);

    static Vector2? Direction() =>
        GameInput.GetKeyDown(KeyCode.UpArrow) ? new Vector2(0, -1)
        : GameInput.GetKeyDown(KeyCode.DownArrow) ? new Vector2(0, 1)
        : GameInput.GetKeyDown(KeyCode.LeftArrow) ? new Vector2(-1, 0)
        : GameInput.GetKeyDown(KeyCode.RightArrow) ? new Vector2(1, 0)
        : null;

    static int? Tab() => GameInput.GetKeyDown(KeyCode.Tab)
        ? (GameInput.GetKey(KeyCode.LeftShift) || GameInput.GetKey(KeyCode.RightShift) ? -1 : 1)
        : null;

    /// <summary>A panel covered the focus or took it away: back to the one it covered once that can be reached, else the first in reading order.</summary>
    void Refocus()
    {
        if (covered != null && covered != focused && CanFocus(covered))
        {
            (focused, covered) = (covered, null);
            return;
        }

        covered ??= focused;
        var candidates = Candidates();
        focused = candidates.Find(c => c.GetComponent<FocusFirst>() != null) ?? candidates.FirstOrDefault();
    }

    void Move(Vector2 direction)
    {
        if (focused == null)
        {
            Focus(Candidates().FirstOrDefault());
            return;
        }

        var from = Centre(focused);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in Candidates())
        {
            var offset = Centre(c) - from;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (2f * across);
            if (c != focused && along > 1f && score < bestScore)
            {
                (best, bestScore) = (c, score);
            }
        }

        if (best != null)
        {
            Focus(best);
        }
    }

    void Step(int step)
    {
        var all = Candidates();
        if (all.Count == 0)
        {
            return;
        }

        var at = focused == null ? -1 : all.IndexOf(focused);
        var next = at < 0 ? (step > 0 ? 0 : all.Count - 1) : (at + step + all.Count) % all.Count;
        Focus(all[next]);
    }

    /// <summary>The buttons a pointer could click now, in reading order: rows from the top, each the way the language reads.</summary>
    static List<Selectable> Candidates()
    {
        var found = new List<Selectable>();
        foreach (var b in SceneObject.FindComponents<Button>())
        {
            if (CanFocus(b))
            {
                found.Add(b);
            }
        }

        return ReadingOrder(found);
    }

    /// <summary>Rows from the top (buttons whose centres are within half a button's height share a row), each the way the language reads.</summary>
    static List<Selectable> ReadingOrder(List<Selectable> controls)
    {
        controls.Sort((a, b) => Centre(a).Y.CompareTo(Centre(b).Y));
        var ordered = new List<Selectable>(controls.Count);
        var row = new List<Selectable>();
        foreach (var c in controls)
        {
            if (row.Count > 0 && Centre(c).Y - Centre(row[0]).Y > 0.5f * Height(row[0]))
            {
                ordered.AddRange(Along(row));
                row.Clear();
            }

            row.Add(c);
        }

        ordered.AddRange(Along(row));
        return ordered;
    }

    static IEnumerable<Selectable> Along(List<Selectable> row) =>
        Translator.ReadsRightToLeft ? row.OrderByDescending(r => Centre(r).X) : row.OrderBy(r => Centre(r).X);

    static Vector2 Centre(Selectable s) => s.GetComponent<RectTransform>()!.ScreenRect.Center;

    static float Height(Selectable s) => s.GetComponent<RectTransform>()!.ScreenRect.Height;
}
