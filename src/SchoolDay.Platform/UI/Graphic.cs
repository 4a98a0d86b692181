using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Something a canvas draws. For a renderer: <see cref="ScreenRect"/> (pixels), <see cref="EffectiveColor"/>
/// (colour, or a disabled control's override, times button tint, alpha times the canvas groups above), and <see cref="ClipRect"/> (null: unclipped).
/// </summary>
public abstract class Graphic : Component
{
    RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Set by a button's colour transition; multiplies <see cref="Color"/>.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Set by a disabled control to draw in another colour than <see cref="Color"/>; null otherwise.</summary>
    public Color? ColorOverride { get; set; }

    /// <summary>Whether pointer hits can land on this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public ScreenRect ScreenRect => RectTransform.ScreenRect;

    public Color EffectiveColor
    {
        get
        {
            var c = (ColorOverride ?? Color) * Tint;
            return c.WithAlpha(c.A * CanvasGroup.AlphaOf(SceneObject));
        }
    }

    public ScreenRect? ClipRect => ClipArea.ClipOf(SceneObject);

    /// <summary>The pixels a pointer hit may land on: the rectangle, cut by any clip area.</summary>
    public ScreenRect HitRect => ClipRect is { } clip ? ScreenRect.Intersect(clip) : ScreenRect;
}
