using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// The UI as a renderer and the pointer events see it. After each frame a renderer:
/// <list type="number">
/// <item>takes <see cref="Canvases"/>, back to front (ascending sorting order, then the order they were shown);</item>
/// <item>draws each canvas's <see cref="DrawList"/> in order (depth first in sibling order: later siblings
/// over earlier ones), every graphic inside its <see cref="Graphic.ClipRect"/> (null: unclipped) with
/// <see cref="Graphic.EffectiveColor"/> (alpha 0: skip). An <see cref="Image"/> fills
/// <see cref="Image.DrawRect"/> with <see cref="Image.Sprite"/>'s texture (null: plain colour), cut to
/// <see cref="Image.FillAmount"/> along <see cref="Image.FillMethod"/>, rounded by
/// <see cref="Image.ScreenCornerRadius"/>, with a soft shadow when <see cref="Image.Shadow"/>. A
/// <see cref="Text"/> draws each of <see cref="Text.Lines"/> at its pixel position in
/// <see cref="Text.ScreenFontSize"/> pixels (with <see cref="Text.OutlineColor"/> when set);</item>
/// <item>draws the caret of <see cref="FocusedInputField"/> at <see cref="InputField.CaretRect"/>, blinking;</item>
/// <item>draws <see cref="ImmediateGui.Commands"/> over everything.</item>
/// </list>
/// All rectangles are screen pixels, origin top-left, y down. Text metrics come from
/// <see cref="TextMeasurement.Measurer"/>, which a host with a real font sets at start-up; input goes in
/// through <see cref="Input.InputState"/> between frames.
/// </summary>
public static class UiScreen
{
    public static IReadOnlyList<Canvas> Canvases()
    {
        var sorted = new List<Canvas>();
        foreach (var c in Enabled<Canvas>.All)
        {
            if (c.IsActiveAndEnabled)
            {
                // stable: equal orders keep the order they were shown in
                var at = sorted.Count;
                while (at > 0 && sorted[at - 1].SortingOrder > c.SortingOrder)
                {
                    at--;
                }

                sorted.Insert(at, c);
            }
        }

        return sorted;
    }

    public static IReadOnlyList<Graphic> DrawList(Canvas canvas)
    {
        var list = new List<Graphic>();
        Collect(canvas.Transform, list);
        return list;
    }

    /// <summary>The world texts to draw this frame, before the canvases.</summary>
    public static IReadOnlyList<WorldText> WorldTexts() => [.. Enabled<WorldText>.All.Where(w => w.IsActiveAndEnabled && w.Value.Length > 0)];

    /// <summary>The text field being typed into, if any.</summary>
    public static InputField? FocusedInputField() => InputField.Focused is { IsActiveAndEnabled: true } f ? f : null;

    /// <summary>The frontmost graphic under <paramref name="screenPoint"/> that takes pointer hits, or null.</summary>
    public static Graphic? HitTest(Vector2 screenPoint)
    {
        var canvases = Canvases();
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            if (FrontmostHit(canvases[c].Transform, screenPoint) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a pointer at the centre of <paramref name="control"/>'s rectangle would land on it (or on
    /// one of its children): false when a modal veil, another panel or a clip area covers it.
    /// </summary>
    public static bool IsUncovered(Component control)
    {
        if (control.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        for (var t = HitTest(rect.ScreenRect.Center)?.Transform; t != null; t = t.Parent)
        {
            if (t == control.Transform)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The control the keyboard has focused, drawn with a ring; null when none.</summary>
    public static Selectable? FocusedControl() => KeyboardNavigation.Focused;

    static bool TakesHit(Graphic g, Vector2 point) =>
        g.RaycastTarget && g.HitRect.Contains(point) && CanvasGroup.BlocksRaycastsAt(g.SceneObject);

    /// <summary>The draw order walked backwards (later siblings first, children before their parent), so the first hit is the frontmost.</summary>
    static Graphic? FrontmostHit(Transform t, Vector2 point)
    {
        if (!t.SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            if (FrontmostHit(t.GetChild(i), point) is { } found)
            {
                return found;
            }
        }

        var components = t.SceneObject.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } g && TakesHit(g, point))
            {
                return g;
            }
        }

        return null;
    }

    static void Collect(Transform t, List<Graphic> into)
    {
        if (!t.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // by index: the read-only lists' enumerators would be boxed at every level
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } g)
            {
                into.Add(g);
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i), into);
        }
    }
}
