namespace SchoolDay.Platform.UI;

/// <summary>
/// A picture or a plain coloured rectangle, optionally rounded (<see cref="CornerRadius"/> in layout
/// units; a radius of half the height or more draws a pill) with a soft <see cref="Shadow"/>. A renderer
/// draws <see cref="Sprite"/> (null: plain colour) in <see cref="DrawRect"/>, cut to <see cref="FillAmount"/>
/// per <see cref="FillMethod"/>, with <see cref="ScreenCornerRadius"/> pixels of rounding.
/// </summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Horizontal fill from the right, vertical from the top, radial counter-clockwise.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>Where a renderer starts the fill: a bar fills from the right on a mirrored screen, a clock's sweep turns as set.</summary>
    public bool FillsFromEnd => FillMethod == FillMethod.Horizontal && RectTransform.Placement.Mirrored ? !FillFromEnd : FillFromEnd;

    public bool PreserveAspect { get; set; }

    public float CornerRadius { get; set; }

    public bool Shadow { get; set; }

    public float ScreenCornerRadius
    {
        get
        {
            var r = DrawRect;
            var unit = RectTransform.Placement.Unit.Y;
            return Math.Min(CornerRadius * unit, Math.Min(r.Width, r.Height) / 2f);
        }
    }

    /// <summary>The rectangle the picture fills: the element's, or the largest one of the sprite's shape centred in it.</summary>
    public ScreenRect DrawRect
    {
        get
        {
            var r = ScreenRect;
            if (!PreserveAspect || Sprite == null || r.Height <= 0)
            {
                return r;
            }

            var aspect = Sprite.Aspect;
            var w = Math.Min(r.Width, r.Height * aspect);
            var h = w / aspect;
            return new ScreenRect(r.X + ((r.Width - w) / 2f), r.Y + ((r.Height - h) / 2f), w, h);
        }
    }
}
