/*
 * Checks that RightToLeftFixer.Fix turns Arabic in reading order into presentation-form glyphs in
 * drawing order, while Latin runs and, on request, digits keep their own order.
 */
using SchoolDay.Platform.Localization;

namespace SchoolDay.Platform.Tests.Localization;

public sealed class RightToLeftFixerTests
{
    [Theory]
    [InlineData("ب", "\uFE8F")]
    [InlineData("بيت", "\uFE96\uFEF4\uFE91")]
    [InlineData("مرحبا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("لا", "\uFEFB")]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("كتابا", "\uFE8E\uFE91\uFE8E\uFE98\uFEDB")]
    [InlineData("سماء", "\uFE80\uFE8E\uFEE4\uFEB3")]
    public void Arabic_words_are_shaped_into_their_contextual_forms_and_reversed(string word, string drawn)
    {
        Assert.Equal(drawn, RightToLeftFixer.Fix(word));
    }

    /// <summary>
    /// ignoreNumbers decides what happens to digits: true draws 25 as it stands, false lets the
    /// reversal turn it into 52.
    /// </summary>
    [Theory]
    [InlineData("لدي 25 كتابا", true, "\uFE8E\uFE91\uFE8E\uFE98\uFEDB 25 \uFEF1\uFEAA\uFEDF")]
    [InlineData("لدي 25", false, "52 \uFEF1\uFEAA\uFEDF")]
    [InlineData("مرحبا Ali 2", true, "Ali 2 \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("(بيت)", true, "(\uFE96\uFEF4\uFE91)")]
    [InlineData("Hello 12", true, "Hello 12")]
    public void Digits_and_latin_runs_keep_their_order_inside_a_reversed_line(string line, bool ignoreNumbers, string drawn)
    {
        Assert.Equal(drawn, RightToLeftFixer.Fix(line, ignoreNumbers));
    }

    [Fact]
    public void Each_line_is_fixed_on_its_own_and_long_lines_break_between_words_first()
    {
        Assert.Equal("\uFEFB\n\uFE8F", RightToLeftFixer.Fix("لا\nب"));
        // Breaking comes before reversal: the six characters split at the space, so the first word
        // stays on the upper line. Reversing first would put the second word on top.
        Assert.Equal("\uFE96\uFEF4\uFE91\n\uFEFB", RightToLeftFixer.Fix("بيت لا", maxLineLength: 3));
    }
}
