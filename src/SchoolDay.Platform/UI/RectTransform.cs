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
/// In a language read right to left every element is placed as its mirror image inside its parent
/// (an element anchored at the top left with 40 units to the right sits 40 units in from the top
/// right), so a screen built once reads the other way; <see cref="KeepContentLeftToRight"/> keeps
/// what is inside an element as built.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>
    /// Set on what keeps its left and right whatever the language: a picture, a logo, the thumb
    /// controls whose sides mean directions. The element itself moves with the screen; everything
    /// inside it is placed as built (a holder stretched over the screen keeps its controls where they are).
    /// </summary>
    public bool KeepContentLeftToRight { get; set; }

    /// <summary>Whether this element is placed mirrored in its parent.</summary>
    public bool IsMirrored => SceneObject.GetComponent<Canvas>() == null && ParentPlacement().Mirrored;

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
            return p.Origin + (p.Size * Placed(Pivot, IsMirrored) * p.Unit);
        }
        set
        {
            var parent = ParentPlacement();
            var mirrored = parent.Mirrored;
            var offset = parent.ToLocal(value) - AnchorPivotPoint(parent.Size, mirrored);
            AnchoredPosition = mirrored ? new Vector2(-offset.X, offset.Y) : offset;
        }
    }

    /// <summary>Where the element is drawn: its own canvas fills the screen, others follow their parent; <see cref="RectPlacement.Mirrored"/> tells how its children are.</summary>
    public RectPlacement Placement
    {
        get
        {
            var canvas = SceneObject.GetComponent<Canvas>();
            if (canvas != null)
            {
                var own = canvas.Placement;
                return own with { Mirrored = own.Mirrored && !KeepContentLeftToRight };
            }

            var parent = ParentPlacement();
            var mirrored = parent.Mirrored;
            var size = (parent.Size * (AnchorMax - AnchorMin)) + SizeDelta;
            var scale = Transform.LocalScale;
            var unit = parent.Unit * new Vector2(scale.X, scale.Y) * FeedbackScale;
            var offset = mirrored ? new Vector2(-AnchoredPosition.X, AnchoredPosition.Y) : AnchoredPosition;
            var pivot = parent.ToScreen(AnchorPivotPoint(parent.Size, mirrored) + offset);
            return new RectPlacement(pivot - (size * Placed(Pivot, mirrored) * unit), unit, size, mirrored && !KeepContentLeftToRight);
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

    /// <summary>A screen-pixel move as a change of <see cref="AnchoredPosition"/>: mirrored, right is the other way.</summary>
    public Vector2 AnchoredDelta(Vector2 screenDelta)
    {
        var delta = screenDelta / Placement.Unit;
        return IsMirrored ? new Vector2(-delta.X, delta.Y) : delta;
    }

    /// <summary>A point given as a share of a rectangle (anchor, pivot), where it falls with the rectangle mirrored.</summary>
    static Vector2 Placed(Vector2 share, bool mirrored) => mirrored ? new Vector2(1f - share.X, share.Y) : share;

    Vector2 AnchorPivotPoint(Vector2 parentSize, bool mirrored)
    {
        // mirrored, the anchors' left and right swap over
        var min = parentSize * (mirrored ? new Vector2(1f - AnchorMax.X, AnchorMin.Y) : AnchorMin);
        var max = parentSize * (mirrored ? new Vector2(1f - AnchorMin.X, AnchorMax.Y) : AnchorMax);
        return min + ((max - min) * Placed(Pivot, mirrored));
    }

    RectPlacement ParentPlacement() =>
        ParentRect?.Placement ?? Canvas?.Placement ?? new RectPlacement(Vector2.Zero, Vector2.One, Canvas.ScreenSize);
}
