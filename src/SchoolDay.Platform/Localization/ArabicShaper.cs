/*
 * Walks the text once and picks each letter's form from its nearest neighbours, skipping harakat.
 * Neighbours are always read from the input, not from the output being built, so letters already
 * replaced don't disturb later choices. The table behind these choices is built once, when the
 * class is initialised. Characters without an entry, such as spaces, Latin letters and tatweel,
 * are copied unchanged.
 */
using System.Text;

namespace SchoolDay.Platform.Localization;

/// <summary>
/// Replaces Arabic letters by the presentation form their neighbours call for (isolated, initial,
/// medial, final) and lam followed by an alef by the lam-alef ligature, so a renderer without
/// shaping draws joined script. Harakat are passed over when looking for neighbours.
/// </summary>
public static class ArabicShaper
{
    const char Lam = '\u0644';
    const char Tatweel = '\u0640';

    static readonly Dictionary<char, ArabicForms> Forms = BuildForms();

    static readonly Dictionary<char, (char Isolated, char Final)> LamAlef = new()
    {
        ['\u0622'] = ('\uFEF5', '\uFEF6'),
        ['\u0623'] = ('\uFEF7', '\uFEF8'),
        ['\u0625'] = ('\uFEF9', '\uFEFA'),
        ['\u0627'] = ('\uFEFB', '\uFEFC'),
    };

    /// <summary>
    /// Tatweel has no forms of its own, so it is missing from the table and needs its own test here
    /// and in the joining checks.
    /// </summary>
    public static bool IsArabicLetter(char c) => Forms.ContainsKey(c) || c == Tatweel;

    public static string Shape(string text)
    {
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var next = Neighbour(text, i, +1);
            var joinedBefore = JoinsNext(Neighbour(text, i, -1), text);
            if (c == Lam && next >= 0 && LamAlef.TryGetValue(text[next], out var ligature))
            {
                sb.Append(joinedBefore ? ligature.Final : ligature.Isolated);
                // Harakat between the lam and the alef would be lost with the jump below, so they
                // are copied after the ligature.
                sb.Append(text, i + 1, next - i - 1);
                // The ligature already covers the alef; the loop's own step then moves past it.
                i = next;
                continue;
            }

            sb.Append(Forms.TryGetValue(c, out var forms) ? Pick(forms, joinedBefore, JoinsPrevious(next, text)) : c);
        }

        return sb.ToString();
    }

    static char Pick(ArabicForms f, bool joinedBefore, bool nextJoins)
    {
        // A join needs both sides to agree. In beh + alef, beh takes its initial form U+FE91 and
        // alef its final form U+FE8E, as alef never joins onwards.
        var before = joinedBefore && f.JoinsPrevious;
        var after = nextJoins && f.JoinsNext;
        return (before, after) switch
        {
            (true, true) => f.Medial,
            (true, false) => f.Final,
            (false, true) => f.Initial,
            _ => f.Isolated,
        };
    }

    static bool JoinsNext(int index, string text) => index >= 0 && (text[index] == Tatweel || (Forms.TryGetValue(text[index], out var f) && f.JoinsNext));

    static bool JoinsPrevious(int index, string text) => index >= 0 && (text[index] == Tatweel || (Forms.TryGetValue(text[index], out var f) && f.JoinsPrevious));

    /// <summary>The index of the nearest non-haraka character before (-1) or after (+1) <paramref name="i"/>, or -1.</summary>
    static int Neighbour(string text, int i, int step)
    {
        for (var j = i + step; j >= 0 && j < text.Length; j += step)
        {
            if (!IsHaraka(text[j]))
            {
                return j;
            }
        }

        return -1;
    }

    static bool IsHaraka(char c) => c is >= '\u064B' and <= '\u0652' or '\u0670';

    static Dictionary<char, ArabicForms> BuildForms()
    {
        var forms = new Dictionary<char, ArabicForms> { ['\u0621'] = new('\uFE80', '\0', '\0', '\0') };
        char[] rightJoining = ['\u0622', '\u0623', '\u0624', '\u0625', '\u0627', '\u0629', '\u062F', '\u0630', '\u0631', '\u0632', '\u0648', '\u0649'];
        char[] letters = ['\u0622', '\u0623', '\u0624', '\u0625', '\u0626', '\u0627', '\u0628', '\u0629', '\u062A', '\u062B', '\u062C', '\u062D', '\u062E', '\u062F', '\u0630', '\u0631', '\u0632', '\u0633', '\u0634', '\u0635', '\u0636', '\u0637', '\u0638', '\u0639', '\u063A', '\u0641', '\u0642', '\u0643', '\u0644', '\u0645', '\u0646', '\u0647', '\u0648', '\u0649', '\u064A'];
        // Codes are handed out in sequence, two per right-joining letter and four per other
        // letter, so the order of the letters and the right-joining list must both stay exact.
        // U+0622 gets FE81 and FE82, U+0623 starts at FE83, and U+0626 takes FE89 to FE8C.
        var code = 0xFE81;
        foreach (var letter in letters)
        {
            if (rightJoining.Contains(letter))
            {
                forms[letter] = new((char)code, (char)(code + 1), '\0', '\0');
                code += 2;
            }
            else
            {
                forms[letter] = new((char)code, (char)(code + 1), (char)(code + 2), (char)(code + 3));
                code += 4;
            }
        }

        return forms;
    }
}
