using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle, in layout units (reference pixels).
/// Coordinates run like the screen's: x right, y down; anchor and pivot (0, 0) are the top-left
/// corner and (1, 1) the bottom-right. The anchors mark a region of the parent; the element is that
/// region grown by <see cref="SizeDelta"/>, its pivot moved by <see cref="AnchoredPosition"/> from
/// the anchors' pivot point. The transform's local scale scales the element and its children about
/// the pivot (tweens use it); its position and rotation are not used by UI: move an element with
/// <see cref="AnchoredPosition"/>, or put it at a screen point with <see cref="ScreenPosition"/>.
/// Reparenting with the world pose kept (<see cref="Transform.SetParent"/>) keeps the element's pivot
/// where it was on screen.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>A control's own feedback scale (a pressed button's 0.95), on top of the transform's scale.</summary>
    public float FeedbackScale { get; set; } = 1f;

    /// <summary>The top-left corner relative to the anchors' top-left point.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + (SizeDelta * Pivot);
        }
    }

    /// <summary>The bottom-right corner relative to the anchors' bottom-right point.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + (SizeDelta * Pivot);
        }
    }

    /// <summary>The element's size in layout units.</summary>
    public Vector2 Size => Placement.Size;

    /// <summary>The element's rectangle in screen pixels.</summary>
    public ScreenRect ScreenRect => Placement.Rect;

    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The pivot's position in screen pixels; setting it moves the element there.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var p = Placement;
            return p.Origin + (p.Size * Pivot * p.Unit);
        }
        set
        {
            var parent = ParentPlacement();
            AnchoredPosition = parent.ToLocal(value) - AnchorPivotPoint(parent.Size);
        }
    }

    /// <summary>Where the element is drawn: its own canvas fills the screen, others follow their parent.</summary>
    public RectPlacement Placement
    {
        get
        {
            var canvas = SceneObject.GetComponent<Canvas>();
            if (canvas != null)
            {
                return canvas.Placement;
            }

            var parent = ParentPlacement();
            var size = (parent.Size * (AnchorMax - AnchorMin)) + SizeDelta;
            var scale = Transform.LocalScale;
            var unit = parent.Unit * new Vector2(scale.X, scale.Y) * FeedbackScale;
            var pivot = parent.ToScreen(AnchorPivotPoint(parent.Size) + AnchoredPosition);
            return new RectPlacement(pivot - (size * Pivot * unit), unit, size);
        }
    }

    /// <summary>Sets the anchors and pivot in one call, keeping position and size values as they are.</summary>
    public RectTransform Anchor(Vector2 min, Vector2 max, Vector2 pivot)
    {
        AnchorMin = min;
        AnchorMax = max;
        Pivot = pivot;
        return this;
    }

    /// <summary>Stretches over the whole parent, inset by <paramref name="inset"/> units on every side.</summary>
    public RectTransform Fill(float inset = 0f)
    {
        Anchor(Vector2.Zero, Vector2.One, new Vector2(0.5f));
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset);
        return this;
    }

    Vector2 AnchorPivotPoint(Vector2 parentSize)
    {
        var min = parentSize * AnchorMin;
        var max = parentSize * AnchorMax;
        return min + ((max - min) * Pivot);
    }

    RectPlacement ParentPlacement() =>
        ParentRect?.Placement ?? Canvas?.Placement ?? new RectPlacement(Vector2.Zero, Vector2.One, Canvas.ScreenSize);
}
