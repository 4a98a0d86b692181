using System.Numerics;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// A screen-space canvas: the root of a tree of <see cref="RectTransform"/> elements laid out at a
/// reference resolution of 1920 x 1080 and scaled to the window (width and height weighed by
/// <see cref="MatchWidthOrHeight"/>); in a language read right to left it is laid out mirrored
/// (see <see cref="RectTransform.KeepContentLeftToRight"/>). Canvases draw in ascending <see cref="SortingOrder"/>; a renderer
/// gets them, and their elements in draw order, from <see cref="UiScreen"/>.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 scales with the width, 1 with the height, between them geometrically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>
    /// Scales down further where the window's shape asks for it, so the whole reference area fits:
    /// a screen laid out across the full reference width keeps all of it on a squarer or a wider window.
    /// </summary>
    public bool FitWhole { get; set; }

    public int SortingOrder { get; set; }

    protected internal override void OnCreate()
    {
        Runtime.GetSystem<PointerEvents>();
        Runtime.GetSystem<UiLayout>();
    }

    protected internal override void OnEnabled() => Enabled<Canvas>.Add(this);

    protected internal override void OnDisabled() => Enabled<Canvas>.Remove(this);

    public static Vector2 ScreenSize
    {
        get
        {
            var s = Engine.Runtime.Current.Services;
            return new Vector2(Math.Max(1, s.ScreenWidth), Math.Max(1, s.ScreenHeight));
        }
    }

    /// <summary>Screen pixels per layout unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            var w = MathF.Log2(screen.X / ReferenceResolution.X);
            var h = MathF.Log2(screen.Y / ReferenceResolution.Y);
            var scale = MathF.Pow(2f, w + ((h - w) * MatchWidthOrHeight));
            return FitWhole ? MathF.Min(scale, MathF.Pow(2f, MathF.Min(w, h))) : scale;
        }
    }

    internal RectPlacement Placement
    {
        get
        {
            var scale = ScaleFactor;
            return new RectPlacement(Vector2.Zero, new Vector2(scale), ScreenSize / scale, Translator.ReadsRightToLeft);
        }
    }
}
