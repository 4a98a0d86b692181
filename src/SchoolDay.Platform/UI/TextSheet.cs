using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Columns of texts that read as one sheet, such as lists of controls side by side. Each column's
/// texts (its children, in sibling order) are stacked from its top, <see cref="Gap"/> apart, each as
/// tall as its lines, and every text of the sheet takes one size: the largest from
/// <see cref="MaxSize"/> down to <see cref="MinSize"/> at which every column holds its stack. A long
/// translation wraps onto another line instead of shrinking on its own, so no line reads smaller than
/// its neighbours, whatever the language.
/// </summary>
public sealed class TextSheet : Component
{
    public List<RectTransform> Columns { get; } = [];

    public float MaxSize { get; set; } = UiStyle.Small;

    public float MinSize { get; set; } = 10f;

    public float Gap { get; set; }

    /// <summary>True to centre each column's stack in its height (a heading beside an icon); false lays it from the top.</summary>
    public bool Middle { get; set; }

    /// <summary>The size every text of the sheet was given when it was last laid out.</summary>
    public float Size { get; private set; }

    int laidOut;

    /// <summary>Lays the sheet out again only when a text, the screen's scale or a column changed since the last time.</summary>
    protected internal override void OnLateUpdate()
    {
        var state = State();
        if (state == laidOut)
        {
            return;
        }

        laidOut = state;
        Arrange();
    }

    public void Arrange()
    {
        Size = Largest();
        foreach (var column in Columns)
        {
            Stack(column, Size);
        }
    }

    float Largest()
    {
        for (var size = MathF.Floor(MaxSize); size > MinSize; size--)
        {
            if (Columns.TrueForAll(c => Holds(c, size)))
            {
                return size;
            }
        }

        return MinSize;
    }

    bool Holds(RectTransform column, float size)
    {
        var heights = Heights(column, size, out var wordsFit);
        return wordsFit && Stacked(heights) <= column.Placement.Size.Y + 0.01f;
    }

    void Stack(RectTransform column, float size)
    {
        var texts = Texts(column);
        var heights = Heights(column, size, out _);
        var top = Middle ? Math.Max(0f, (column.Placement.Size.Y - Stacked(heights)) / 2f) : 0f;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            text.BestFit = false;
            text.FontSize = size;
            text.RectTransform.Anchor(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));
            text.RectTransform.SizeDelta = new Vector2(0f, heights[i]);
            text.RectTransform.AnchoredPosition = new Vector2(0f, top);
            top += heights[i] + Gap;
        }
    }

    float Stacked(List<float> heights) => heights.Sum() + (Gap * Math.Max(0, heights.Count - 1));

    /// <summary>How tall each of the column's texts is at this size, in layout units, and whether every word is within the column's width.</summary>
    static List<float> Heights(RectTransform column, float size, out bool wordsFit)
    {
        var placement = column.Placement;
        var px = size * placement.Unit.Y;
        var width = placement.Rect.Width;
        var measurer = TextMeasurement.Measurer;
        var heights = new List<float>();
        wordsFit = true;
        foreach (var text in Texts(column))
        {
            var lines = text.Wrap ? TextWrapper.Wrap(text.Value, px, width, measurer) : [.. text.Value.Split('\n')];
            wordsFit &= lines.TrueForAll(l => measurer.MeasureWidth(l, px) <= width + 0.01f);
            heights.Add(lines.Count * measurer.LineHeight(px) / placement.Unit.Y);
        }

        return heights;
    }

    static List<Text> Texts(RectTransform column)
    {
        var texts = new List<Text>();
        foreach (var child in column.Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<Text>() is { } text)
            {
                texts.Add(text);
            }
        }

        return texts;
    }

    int State()
    {
        var state = new HashCode();
        foreach (var column in Columns)
        {
            var placement = column.Placement;
            state.Add(placement.Unit);
            state.Add(placement.Size);
            foreach (var child in column.Transform.Children)
            {
                state.Add(child.SceneObject.GetComponent<Text>()?.Value);
            }
        }

        return state.ToHashCode();
    }
}
