using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

/// <summary>Columns of texts that take one size between them and stack without touching.</summary>
public sealed class TextSheetTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Canvas canvas = Ui.Canvas("C");

    public void Dispose() => host.Dispose();

    TextSheet Sheet(params string[][] columns)
    {
        var sheet = canvas.SceneObject.AddComponent<TextSheet>();
        sheet.MaxSize = 40f;
        sheet.MinSize = 10f;
        sheet.Gap = 10f;
        for (var c = 0; c < columns.Length; c++)
        {
            var column = Ui.Element(canvas, "Column" + c, new Vector2(200f, 100f), new Vector2(c * 300f, 0f), Anchors.TopLeft);
            foreach (var value in columns[c])
            {
                Ui.Label(column, value, value, 40f, new Vector2(200f, 20f));
            }

            sheet.Columns.Add(column);
        }

        host.RunFrames(1);
        return sheet;
    }

    /// <summary>
    /// Two texts of 48 units and the gap overflow the first column at the largest size, so it steps down
    /// to 37 and the roomy column with it; a word wider than its column takes the sheet lower still; a
    /// long text wraps where two lines fit rather than shrinking.
    /// </summary>
    [Theory]
    [InlineData("dddddddddd", 37f)]
    [InlineData("dddddddddddd", 33f)]
    [InlineData("ddddd ddddd ddd", 37f)]
    public void Every_text_takes_the_largest_size_at_which_each_column_holds_its_stack(string other, float size)
    {
        var sheet = Sheet(["aaaa bbbb", "cc"], [other]);

        Assert.Equal(size, sheet.Size);
        Assert.All(canvas.GetComponentsInChildren<Text>(), t => Assert.Equal(size, t.ScreenFontSize, 3));
        var first = canvas.GetComponentsInChildren<Text>().Single(t => t.Value == "aaaa bbbb").ScreenRect;
        var second = canvas.GetComponentsInChildren<Text>().Single(t => t.Value == "cc").ScreenRect;
        Assert.Equal((0f, size * 1.2f), (first.Y, first.Height), Near);
        Assert.Equal(first.Bottom + 10f, second.Y, 3);
        var column = canvas.Transform.Find("Column0")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(second.Bottom <= column.Bottom, "the stack runs out of its column");
    }

    [Fact]
    public void A_changed_text_lays_the_sheet_out_again()
    {
        var sheet = Sheet(["aaaa bbbb", "cc"], ["dd"]);
        canvas.GetComponentsInChildren<Text>().Single(t => t.Value == "dd").Value = "dddddddddddd";
        host.RunFrames(1);

        Assert.Equal(33f, sheet.Size);
    }

    static IEqualityComparer<(float, float)> Near { get; } = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f);
}
