namespace SchoolDay.Platform.UI;

/// <summary>Splits a text into lines: at line breaks, and between words where a line would grow wider than allowed.</summary>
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
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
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
