namespace SchoolDay.Platform.Audio;

/// <summary>The game's two tunes, both bright and unhurried, in major keys.</summary>
internal static class Tunes
{
    /// <summary>Eight bars in C major at 120 beats a minute over C, G, Am and F.</summary>
    public static readonly Tune Menu = new(
        "Menu Music",
        120f,
        [
            "E5 . G5 . C6 - G5 .",
            "D5 . G5 . B5 - G5 .",
            "C5 . E5 . A5 - E5 .",
            "F5 . A5 . C6 - A5 .",
            "G5 E5 C5 E5 G5 - - .",
            "B4 D5 G5 D5 B4 - - .",
            "A4 C5 E5 A5 G5 - E5 .",
            "F5 E5 D5 - C5 - - .",
        ],
        [["C4", "E4", "G4"], ["B3", "D4", "G4"], ["C4", "E4", "A4"], ["C4", "F4", "A4"]],
        ["C3", "G2", "A2", "F2"]);

    /// <summary>Eight bars in F major at 96 beats a minute over F, Dm, Bb and C, for the school day.</summary>
    public static readonly Tune Day = new(
        "Day Music",
        96f,
        [
            "A4 - C5 - F5 - C5 .",
            "D5 - F5 - A5 - F5 .",
            "D5 - Bb4 - F5 - D5 .",
            "E5 - G5 - C5 - - .",
            "F5 . A5 . G5 F5 D5 .",
            "A5 . F5 . D5 - - .",
            "Bb4 D5 F5 D5 G5 - E5 .",
            "F5 - C5 - F4 - - .",
        ],
        [["F3", "A3", "C4"], ["D3", "F3", "A3"], ["Bb2", "D3", "F3"], ["C3", "E3", "G3"]],
        ["F2", "D2", "Bb1", "C2"]);
}
