/*
 * Checks wrapping, alignment and best fit of labels through their computed `Lines` and
 * `ScreenFontSize`, read directly after a change without running a frame.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public sealed class TextTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Canvas canvas = Ui.Canvas("C");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Wrapped_lines_break_between_words_and_sit_where_the_alignment_puts_them()
    {
        var text = Ui.Label(canvas, "T", "aaaa bbbb cccc", 20, new Vector2(100, 100), anchor: Anchors.TopLeft, alignment: TextAlignment.LowerRight);
        var lines = text.Lines;
        Assert.Equal(["aaaa bbbb", "cccc"], lines.Select(l => l.Text));
        Assert.Equal(new TextLine("cccc", 60, 76, 40), lines[1]);
        Assert.Equal(new TextLine("aaaa bbbb", 10, 52, 90), lines[0]);
    }

    [Fact]
    public void Best_fit_takes_the_largest_whole_size_that_fits_and_the_pixel_size_follows_the_canvas()
    {
        host.Services.ScreenWidth = 960;
        host.Services.ScreenHeight = 540;
        var text = Ui.Label(canvas, "T", "0123456789", 10, new Vector2(200, 100));
        text.BestFit = true;
        text.Wrap = false;
        // Ten characters fill the width of 200 at size 40, which the canvas scale of 0.5 turns
        // into 20 pixels.
        Assert.Equal(20f, text.ScreenFontSize, 3);
        text.Value = "0123456789012345678901234567890123456789012345678901234567890123456789";
        // Seventy characters would need size 5 to fit, yet the result is size 10 in canvas units:
        // shrinking stops there.
        Assert.Equal(5f, text.ScreenFontSize, 3);
    }

    [Fact]
    public void A_fixed_right_to_left_line_wraps_so_the_first_line_holds_the_beginning_of_the_sentence()
    {
        // The fixed string is in drawing order with the sentence's beginning at its right end, so
        // wrapping has to fill the first line from the end of the string.
        var text = Ui.Label(canvas, "T", RightToLeftFixer.Fix("بيت لا ب"), 20, new Vector2(50, 100));
        Assert.Equal(["\uFEFB \uFE96\uFEF4\uFE91", "\uFE8F"], text.Lines.Select(l => l.Text));
    }
}
