namespace SchoolDay.Platform.UI;

/// <summary>
/// A UI text. <see cref="FontSize"/> is in layout units; with <see cref="BestFit"/> the largest whole
/// size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits the rectangle is used. A renderer
/// draws each of <see cref="Lines"/> at its pixel position in <see cref="ScreenFontSize"/> pixels with
/// <see cref="Graphic.EffectiveColor"/>, and an outline in <see cref="OutlineColor"/> when one is set.
/// Placed mirrored (a language read right to left), left and right alignment swap, so a label set
/// to start at the left starts at the right, wrapped lines too, and a text that is only an arrow
/// points the other way: a back arrow points back whichever way the screen reads.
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
            var placement = RectTransform.Placement;
            var rect = placement.Rect;
            var px = ScreenFontSize;
            var measurer = TextMeasurement.Measurer;
            var lines = Break(placement.Mirrored ? PointedBack(Value) : Value, px, rect.Width, measurer);
            var lineHeight = measurer.LineHeight(px);
            var top = rect.Y + ((rect.Height - (lines.Count * lineHeight)) * Vertical);
            var across = placement.Mirrored ? 1f - Horizontal : Horizontal;
            var result = new List<TextLine>(lines.Count);
            for (var i = 0; i < lines.Count; i++)
            {
                var width = measurer.MeasureWidth(lines[i], px);
                result.Add(new TextLine(lines[i], rect.X + ((rect.Width - width) * across), top + (i * lineHeight), width));
            }

            return result;
        }
    }

    float Horizontal => (int)Alignment % 3 / 2f;

    float Vertical => (int)Alignment / 3 / 2f;

    List<string> Break(string value, float px, float width, ITextMeasurer measurer) =>
        Wrap ? TextWrapper.Wrap(value, px, width, measurer) : [.. value.Split('\n')];

    static string PointedBack(string value) => value switch
    {
        "<" => ">",
        ">" => "<",
        "\u25C0" => "\u25B6",
        "\u25B6" => "\u25C0",
        "\u2190" => "\u2192",
        "\u2192" => "\u2190",
        "\u2039" => "\u203A",
        "\u203A" => "\u2039",
        _ => value,
    };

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
        var lines = Break(Value, px, rect.Width, measurer);
        return lines.Count * measurer.LineHeight(px) <= rect.Height + 0.01f
            && lines.All(l => measurer.MeasureWidth(l, px) <= rect.Width + 0.01f);
    }
}
