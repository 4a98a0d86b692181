namespace SchoolDay.Platform.Audio;

/// <summary>
/// The game's sounds, made from notes and noise: cheerful, soft and in major keys. Each clip is made
/// once and shared. Effects peak higher than the music so they sit above it.
/// </summary>
public static class SynthClips
{
    const float EffectPeak = 0.8f;
    const float LoopPeak = 0.5f;
    const float MusicPeak = 0.45f;

    static readonly Lazy<AudioClip> JingleClip = new(MakeJingle);
    static readonly Lazy<AudioClip> ClickClip = new(MakeClick);
    static readonly Lazy<AudioClip> PopClip = new(MakePop);
    static readonly Lazy<AudioClip> RightClip = new(MakeRightAnswer);
    static readonly Lazy<AudioClip> WrongClip = new(MakeWrongAnswer);
    static readonly Lazy<AudioClip> EngineClip = new(MakeEngineLoop);
    static readonly Lazy<AudioClip> RideClip = new(MakeBicycleLoop);
    static readonly Lazy<AudioClip> ChainClip = new(MakeChainLoop);
    static readonly Lazy<AudioClip> AlarmClip = new(MakeAlarmBell);
    static readonly Lazy<AudioClip> MusicClip = new(() => Tunes.Menu.Make(MusicPeak));
    static readonly Lazy<AudioClip> DayClip = new(() => Tunes.Day.Make(MusicPeak));

    /// <summary>The win jingle: a rising C major arpeggio ringing into its chord.</summary>
    public static AudioClip Jingle => JingleClip.Value;

    public static AudioClip Click => ClickClip.Value;

    public static AudioClip Pop => PopClip.Value;

    public static AudioClip RightAnswer => RightClip.Value;

    public static AudioClip WrongAnswer => WrongClip.Value;

    /// <summary>A seamless one-second loop of a small engine idling.</summary>
    public static AudioClip EngineLoop => EngineClip.Value;

    /// <summary>A seamless loop of pedalling: chain ticks over the rush of riding.</summary>
    public static AudioClip BicycleLoop => RideClip.Value;

    /// <summary>A seamless loop of a freewheeling chain.</summary>
    public static AudioClip ChainLoop => ChainClip.Value;

    /// <summary>A seamless loop of a little alarm clock's hammer between its two bells, then a breath of quiet.</summary>
    public static AudioClip AlarmBell => AlarmClip.Value;

    /// <summary>A gentle looping menu tune, 16 s.</summary>
    public static AudioClip MenuMusic => MusicClip.Value;

    /// <summary>A slower looping tune for the school day, 20 s.</summary>
    public static AudioClip DayMusic => DayClip.Value;

    public static IReadOnlyList<AudioClip> All =>
        [Jingle, Click, Pop, RightAnswer, WrongAnswer, EngineLoop, BicycleLoop, ChainLoop, AlarmBell, MenuMusic, DayMusic];

    static AudioClip MakeJingle()
    {
        var s = new Synth(1.6f);
        string[] notes = ["C5", "E5", "G5", "C6"];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Note(i * 0.11f, 0.5f, notes[i], 0.6f, decay: 5f);
        }

        foreach (var n in notes)
        {
            s.Note(0.44f, 1.15f, n, 0.35f, decay: 2.5f);
        }

        return s.ToClip("Jingle", EffectPeak);
    }

    static AudioClip MakeClick() =>
        new Synth(0.05f).Tone(0, 0.05f, 1500f, 0.7f, Wave.Sine, 0.001f, 90f).Noise(0, 0.02f, 0.25f, 0.5f, 200f).ToClip("Click", EffectPeak * 0.7f);

    static AudioClip MakePop() =>
        new Synth(0.14f).Tone(0, 0.14f, 380f, 1f, Wave.Sine, 0.003f, 28f, slideTo: 980f).ToClip("Pop", EffectPeak);

    static AudioClip MakeRightAnswer() =>
        new Synth(0.6f).Note(0, 0.25f, "G5", 0.7f, decay: 6f).Note(0.12f, 0.48f, "C6", 0.8f, decay: 4f).ToClip("Right Answer", EffectPeak);

    static AudioClip MakeWrongAnswer() =>
        new Synth(0.55f).Note(0, 0.25f, "E4", 0.7f, Wave.Triangle, 5f).Note(0.18f, 0.37f, "C4", 0.7f, Wave.Triangle, 4f).ToClip("Wrong Answer", EffectPeak * 0.8f);

    static AudioClip MakeEngineLoop()
    {
        var s = new Synth(1f);
        s.Tone(0, 1f, 40f, 0.6f, Wave.SoftSquare, 0f).Tone(0, 1f, 80f, 0.35f, Wave.Triangle, 0f).Tone(0, 1f, 120f, 0.12f, Wave.Sine, 0f);
        for (var i = 0; i < 20; i++)
        {
            s.Noise(i / 20f, 0.05f, 0.25f, 0.08f, 40f);
        }

        return s.ToClip("Engine Loop", LoopPeak);
    }

    static AudioClip MakeBicycleLoop() => ChainTicks(new Synth(1f).Noise(0, 1f, 0.35f, 0.04f, loop: true), 8, 0.5f).ToClip("Bicycle Loop", LoopPeak);

    static AudioClip MakeChainLoop() => ChainTicks(new Synth(1f), 12, 0.35f).ToClip("Chain Loop", LoopPeak * 0.7f);

    /// <summary>
    /// Fourteen quick strikes over 0.6 s, the hammer swinging between a high bell and one a third below,
    /// each strike ringing out before the next, then 0.2 s of quiet: rung over and over it reads as a
    /// wind-up alarm clock, bright but not shrill. Every strike dies away inside the clip, so the loop joins.
    /// </summary>
    static AudioClip MakeAlarmBell()
    {
        const int Strikes = 14;
        var s = new Synth(0.8f);
        for (var i = 0; i < Strikes; i++)
        {
            var at = i * 0.6f / Strikes;
            s.Note(at, 0.16f, i % 2 == 0 ? "E6" : "C6", 0.55f, decay: 28f).Noise(at, 0.01f, 0.12f, 0.7f, 400f);
        }

        return s.ToClip("Alarm Bell", EffectPeak * 0.6f);
    }

    static Synth ChainTicks(Synth s, int perSecond, float volume)
    {
        for (var i = 0; i < perSecond; i++)
        {
            s.Tone((float)i / perSecond, 0.03f, 2600f, volume, Wave.Sine, 0.001f, 160f).Noise((float)i / perSecond, 0.02f, volume * 0.4f, 0.6f, 250f);
        }

        return s;
    }
}
