namespace SchoolDay.Platform.UI;

/// <summary>
/// A UI text. <see cref="FontSize"/> is in layout units; with <see cref="BestFit"/> the largest whole
/// size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits the rectangle is used. A renderer
/// draws each of <see cref="Lines"/> at its pixel position in <see cref="ScreenFontSize"/> pixels with
/// <see cref="Graphic.EffectiveColor"/>, and an outline in <see cref="OutlineColor"/> when one is set.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 36;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Wrap { get; set; } = true;

    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10;

    public float MaxSize { get; set; } = 56;

    public Rendering.Color? OutlineColor { get; set; }

    /// <summary>The font size in pixels after best fit and canvas scaling.</summary>
    public float ScreenFontSize => ResolvedSize() * RectTransform.Placement.Unit.Y;

    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            var rect = ScreenRect;
            var px = ScreenFontSize;
            var measurer = TextMeasurement.Measurer;
            var lines = Break(px, rect.Width, measurer);
            var lineHeight = measurer.LineHeight(px);
            var top = rect.Y + ((rect.Height - (lines.Count * lineHeight)) * Vertical);
            var result = new List<TextLine>(lines.Count);
            for (var i = 0; i < lines.Count; i++)
            {
                var width = measurer.MeasureWidth(lines[i], px);
                result.Add(new TextLine(lines[i], rect.X + ((rect.Width - width) * Horizontal), top + (i * lineHeight), width));
            }

            return result;
        }
    }

    float Horizontal => (int)Alignment % 3 / 2f;

    float Vertical => (int)Alignment / 3 / 2f;

    List<string> Break(float px, float width, ITextMeasurer measurer) =>
        Wrap ? TextWrapper.Wrap(Value, px, width, measurer) : [.. Value.Split('\n')];

    float ResolvedSize()
    {
        if (!BestFit)
        {
            return FontSize;
        }

        var placement = RectTransform.Placement;
        var measurer = TextMeasurement.Measurer;
        for (var size = MathF.Floor(MaxSize); size > MinSize; size--)
        {
            if (Fits(size * placement.Unit.Y, placement.Rect, measurer))
            {
                return size;
            }
        }

        return MinSize;
    }

    bool Fits(float px, ScreenRect rect, ITextMeasurer measurer)
    {
        var lines = Break(px, rect.Width, measurer);
        return lines.Count * measurer.LineHeight(px) <= rect.Height + 0.01f
            && lines.All(l => measurer.MeasureWidth(l, px) <= rect.Width + 0.01f);
    }
}
