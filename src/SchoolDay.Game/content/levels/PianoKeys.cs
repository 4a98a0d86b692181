using System.Collections;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The piano panel: eight keys, one note each. The key to play next glows; playing the little tune
/// through plays it back whole, and when it has sounded the panel's played list runs.
/// </summary>
public sealed class PianoKeys : Component
{
    public static readonly string[] Notes = ["C4", "D4", "E4", "F4", "G4", "A4", "B4", "C5"];

    /// <summary>"Twinkle, twinkle, little star": the keys in the order they are played.</summary>
    public static readonly int[] Tune = [0, 0, 4, 4, 5, 5, 4, 3, 3, 2, 2, 1, 1, 0];

    const float Beat = 0.32f;

    static readonly Lazy<AudioClip[]> NoteClips = new(() => [.. Notes.Select(n => new Synth(0.9f).Note(0f, 0.85f, n, 0.6f).ToClip("Piano " + n, 0.6f))]);

    static readonly Lazy<AudioClip> TuneClip = new(PlayBack);

    public Image[] Keys = [];

    public AudioSource Source = null!;

    public Text? Progress;

    /// <summary>Run once the tune has been played through and has sounded whole.</summary>
    public EventList OnPlayed = new();

    int next;

    public bool Finished { get; private set; }

    public int Next => next;

    public void Play(int key)
    {
        if (Finished || key < 0 || key >= Keys.Length)
        {
            return;
        }

        Source.Play(NoteClips.Value[key]);
        if (key != Tune[next])
        {
            return;
        }

        next++;
        if (Progress != null)
        {
            Progress.Value = next + " / " + Tune.Length;
        }

        if (next == Tune.Length)
        {
            Finished = true;
            StartSequence(Finale());
        }
    }

    protected override void OnUpdate()
    {
        var glow = 0.5f + (0.5f * MathF.Sin(Clock.UnscaledTime * 8f));
        for (var i = 0; i < Keys.Length; i++)
        {
            Keys[i].Color = !Finished && i == Tune[next] ? Color.Lerp(Color.White, Color.FromHex("#FFC94A"), glow) : Color.White;
        }
    }

    IEnumerator Finale()
    {
        yield return Wait.Seconds(0.6f);
        Source.Play(TuneClip.Value);
        yield return Wait.Seconds(TuneClip.Value.Length + 0.3f);
        OnPlayed.Invoke();
    }

    static AudioClip PlayBack()
    {
        var synth = new Synth((Tune.Length + 3) * Beat);
        var at = 0f;
        for (var i = 0; i < Tune.Length; i++)
        {
            // the seventh note of each line is held for two beats
            var hold = (i + 1) % 7 == 0 ? Beat * 2f : Beat;
            synth.Note(at, hold + 0.4f, Notes[Tune[i]], 0.55f);
            at += hold;
        }

        return synth.ToClip("Twinkle", 0.6f);
    }
}
