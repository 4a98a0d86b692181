namespace SchoolDay.Game.Story;

/// <summary>
/// How much of a sentence shows after some of its characters are typed. A right-to-left line comes
/// in drawing order (its first word last), so it is revealed from its end: the reader sees it grow
/// from the right, beginning first.
/// </summary>
public static class TypedText
{
    public static string Reveal(string sentence, int typed, bool rightToLeft)
    {
        typed = Math.Clamp(typed, 0, sentence.Length);
        if (!rightToLeft)
        {
            return sentence[..typed];
        }

        var lines = sentence.Split('\n');
        var shown = new List<string>(lines.Length);
        foreach (var line in lines)
        {
            if (typed >= line.Length)
            {
                shown.Add(line);
                typed -= line.Length + 1;
                if (typed < 0)
                {
                    break;
                }

                continue;
            }

            shown.Add(line[(line.Length - typed)..]);
            break;
        }

        return string.Join('\n', shown);
    }
}
