using System.Text;

namespace SchoolDay.Platform.Localization;

/// <summary>
/// Turns a right-to-left line into the order a left-to-right renderer draws: Arabic is shaped, then
/// the line is reversed while runs of Latin text (and of digits, when numbers are ignored) keep their
/// own order; brackets are mirrored. Lines without Arabic are returned as they are.
/// </summary>
public static class RightToLeftFixer
{
    public static string Fix(string text, bool ignoreNumbers = true, int maxLineLength = 0)
    {
        var lines = text.Split('\n').SelectMany(l => maxLineLength > 0 ? Break(l, maxLineLength) : [l]);
        return string.Join('\n', lines.Select(l => FixLine(l, ignoreNumbers)));
    }

    static string FixLine(string line, bool ignoreNumbers)
    {
        if (!line.Any(ArabicShaper.IsArabicLetter))
        {
            return line;
        }

        var shaped = ArabicShaper.Shape(line);
        var runs = new List<string>();
        for (var i = 0; i < shaped.Length;)
        {
            var end = IsStrongLeftToRight(shaped[i], ignoreNumbers) ? RunEnd(shaped, i, ignoreNumbers) : i + 1;
            runs.Add(end - i > 1 || IsStrongLeftToRight(shaped[i], ignoreNumbers) ? shaped[i..end] : Mirror(shaped[i]).ToString());
            i = end;
        }

        runs.Reverse();
        return string.Concat(runs);
    }

    /// <summary>A left-to-right run goes on through neutrals only while another strong left-to-right character follows.</summary>
    static int RunEnd(string s, int start, bool ignoreNumbers)
    {
        var end = start + 1;
        for (var j = start + 1; j < s.Length; j++)
        {
            var c = s[j];
            if (IsStrongLeftToRight(c, ignoreNumbers) || (c == '%' && char.IsDigit(s[j - 1])))
            {
                end = j + 1;
            }
            else if (ArabicShaper.IsArabicLetter(c) || IsPresentationForm(c) || (!ignoreNumbers && char.IsDigit(c)))
            {
                break;
            }
        }

        return end;
    }

    static bool IsStrongLeftToRight(char c, bool ignoreNumbers) =>
        char.IsAsciiLetter(c) || (c is >= '\u00C0' and <= '\u024F') || (ignoreNumbers && char.IsDigit(c));

    static bool IsPresentationForm(char c) => c is >= '\uFE70' and <= '\uFEFF';

    static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        _ => c,
    };

    static IEnumerable<string> Break(string line, int max)
    {
        var sb = new StringBuilder();
        foreach (var word in line.Split(' '))
        {
            if (sb.Length > 0 && sb.Length + 1 + word.Length > max)
            {
                yield return sb.ToString();
                sb.Clear();
            }

            sb.Append(sb.Length > 0 ? " " : "").Append(word);
        }

        yield return sb.ToString();
    }
}
