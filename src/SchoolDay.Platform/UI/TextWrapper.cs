namespace SchoolDay.Platform.UI;

/// <summary>
/// Splits a text into lines: at line breaks, and between words where a line would grow wider than
/// allowed. A line already put in drawing order for right-to-left script (shaped Arabic, words
/// reversed) is filled from its last word, so its first line holds the sentence's beginning.
/// </summary>
public static class TextWrapper
{
    public static List<string> Wrap(string text, float fontSize, float maxWidth, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            WrapParagraph(paragraph, fontSize, maxWidth, measurer, lines);
        }

        return lines;
    }

    static void WrapParagraph(string paragraph, float fontSize, float maxWidth, ITextMeasurer measurer, List<string> lines)
    {
        var words = paragraph.Split(' ');
        if (!IsRightToLeftDrawn(paragraph))
        {
            Fill(words, fontSize, maxWidth, measurer, lines, (line, word) => line + " " + word);
            return;
        }

        Array.Reverse(words);
        Fill(words, fontSize, maxWidth, measurer, lines, (line, word) => word + " " + line);
    }

    static bool IsRightToLeftDrawn(string text) => text.Any(c => c is >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF');

    static void Fill(string[] words, float fontSize, float maxWidth, ITextMeasurer measurer, List<string> lines, Func<string, string, string> join)
    {
        var line = "";
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : join(line, word);
            if (line.Length > 0 && measurer.MeasureWidth(candidate, fontSize) > maxWidth)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = candidate;
            }
        }

        lines.Add(line);
    }
}
