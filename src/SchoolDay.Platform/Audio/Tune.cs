namespace SchoolDay.Platform.Audio;

/// <summary>
/// A looping tune as data: a bell melody over soft triangle chords and a sine bass on beats one and
/// three. Each melody bar is eight eighth notes: a note name, "-" holding the previous note, or "." a rest.
/// </summary>
internal sealed record Tune(string Name, float BeatsPerMinute, string[] Melody, string[][] Chords, string[] Roots)
{
    public AudioClip Make(float peak)
    {
        var eighth = 30f / BeatsPerMinute;
        var bar = 8 * eighth;
        var s = new Synth(Melody.Length * bar);
        for (var i = 0; i < Melody.Length; i++)
        {
            var start = i * bar;
            PlayMelodyBar(s, start, eighth, Melody[i].Split(' '));
            foreach (var note in Chords[i % Chords.Length])
            {
                s.Tone(start, bar, Synth.Frequency(note), 0.12f, Wave.Triangle, 0.08f, 0.6f);
            }

            for (var beat = 0; beat < 4; beat += 2)
            {
                s.Note(start + (beat * 2 * eighth), 4 * eighth, Roots[i % Roots.Length], 0.28f, Wave.Sine, 1.5f);
            }
        }

        return s.ToClip(Name, peak);
    }

    static void PlayMelodyBar(Synth s, float start, float eighth, string[] slots)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is "-" or ".")
            {
                continue;
            }

            var length = 1;
            while (i + length < slots.Length && slots[i + length] == "-")
            {
                length++;
            }

            s.Note(start + (i * eighth), length * eighth, slots[i], 0.5f, Wave.Bell, 2.5f);
        }
    }
}
