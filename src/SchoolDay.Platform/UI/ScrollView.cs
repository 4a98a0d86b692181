using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> (which clips) by dragging and by the wheel,
/// along the allowed axes. After every frame the content is held inside the viewport: content smaller
/// than the viewport sits at its start (left, or right on a mirrored screen; top), larger content never leaves a gap at either end.
/// So code may set the content's anchored position to anything, e.g. x = 50000 to go to the start.
/// </summary>
public sealed class ScrollView : Component, IBeginDrag, IDrag, IScroll
{
    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Interactable { get; set; } = true;

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Layout units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public void OnBeginDrag(PointerData data) { }

    public void OnDrag(PointerData data)
    {
        if (Content != null && IsInteractable())
        {
            Content.AnchoredPosition += Masked(Content.AnchoredDelta(data.Delta));
            Clamp();
        }
    }

    public void OnScroll(PointerData data)
    {
        if (Content == null || !IsInteractable())
        {
            return;
        }

        // turning the wheel away from you goes back towards the start (up, or left)
        var along = Vertical ? new Vector2(0, 1) : new Vector2(1, 0);
        Content.AnchoredPosition += along * data.ScrollDelta * ScrollSensitivity;
        Clamp();
    }

    protected internal override void OnLateUpdate() => Clamp();

    /// <summary>Pulls the content back inside the viewport.</summary>
    public void Clamp()
    {
        var view = (Viewport ?? GetComponent<RectTransform>())?.ScreenRect;
        if (Content == null || view is not { } v)
        {
            return;
        }

        var c = Content.ScreenRect;
        var across = Content.IsMirrored ? -Shift(-c.Right, -c.X, -v.Right, -v.X) : Shift(c.X, c.Right, v.X, v.Right);
        var shift = new Vector2(across, Shift(c.Y, c.Bottom, v.Y, v.Bottom));
        if (shift != Vector2.Zero)
        {
            Content.AnchoredPosition += Content.AnchoredDelta(shift);
        }
    }

    bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(SceneObject);

    Vector2 Masked(Vector2 move) => new(Horizontal ? move.X : 0f, Vertical ? move.Y : 0f);

    static float Shift(float start, float end, float viewStart, float viewEnd)
    {
        if (end - start <= viewEnd - viewStart || start > viewStart)
        {
            return viewStart - start;
        }

        return end < viewEnd ? viewEnd - end : 0f;
    }
}
