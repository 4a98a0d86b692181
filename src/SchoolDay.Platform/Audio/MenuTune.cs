/*
 * Renders the menu music by adding layers of notes to one Synth buffer. Make goes through the
 * melody a bar at a time, placing the tune through PlayMelodyBar, then a chord and two bass notes,
 * and ToClip finally scales the mix. Chords and roots wrap round by remainder, so the four of them
 * run twice under eight bars.
 */
namespace SchoolDay.Platform.Audio;

/// <summary>The menu music: eight bars in C major at 120 beats a minute over C, G, Am and F.</summary>
internal static class MenuTune
{
    const float Eighth = 0.25f;
    const float Bar = 8 * Eighth;

    // One bar per string, eight eighth notes each: a note name, "-" holds the previous note, "." rests.
    static readonly string[] Melody =
    [
        "E5 . G5 . C6 - G5 .",
        "D5 . G5 . B5 - G5 .",
        "C5 . E5 . A5 - E5 .",
        "F5 . A5 . C6 - A5 .",
        "G5 E5 C5 E5 G5 - - .",
        "B4 D5 G5 D5 B4 - - .",
        "A4 C5 E5 A5 G5 - E5 .",
        "F5 E5 D5 - C5 - - .",
    ];

    static readonly string[][] Chords =
    [
        ["C4", "E4", "G4"], ["B3", "D4", "G4"], ["C4", "E4", "A4"], ["C4", "F4", "A4"],
    ];

    static readonly string[] Roots = ["C3", "G2", "A2", "F2"];

    public static AudioClip Make()
    {
        var s = new Synth(Melody.Length * Bar);
        for (var bar = 0; bar < Melody.Length; bar++)
        {
            var start = bar * Bar;
            PlayMelodyBar(s, start, Melody[bar].Split(' '));
            foreach (var note in Chords[bar % Chords.Length])
            {
                s.Tone(start, Bar, Synth.Frequency(note), 0.12f, Wave.Triangle, 0.08f, 0.6f);
            }

            // Beats 0 and 2 start 0 s and 1 s into the two-second bar, and a bass note lasts 1 s,
            // so the pair fills it.
            for (var beat = 0; beat < 4; beat += 2)
            {
                s.Note(start + (beat * 2 * Eighth), 2 * 2 * Eighth, Roots[bar % Roots.Length], 0.4f, Wave.Sine, 1.5f);
            }
        }

        return s.ToClip("Menu Music", 0.45f);
    }

    static void PlayMelodyBar(Synth s, float start, string[] slots)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is "-" or ".")
            {
                continue;
            }

            // Counts the holds after the note: "C6 -" gives 2, so 0.5 s. A hold cannot cross into
            // the next bar.
            var length = 1;
            while (i + length < slots.Length && slots[i + length] == "-")
            {
                length++;
            }

            s.Note(start + (i * Eighth), length * Eighth, slots[i], 0.5f, Wave.Bell, 2.5f);
        }
    }
}
