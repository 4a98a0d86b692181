namespace SchoolDay.Platform.Audio;

/// <summary>Tone colours for synthesized notes, all soft-edged.</summary>
public enum Wave
{
    Sine,
    Triangle,

    /// <summary>A sine with a few quiet overtones that rings like a small bell.</summary>
    Bell,

    /// <summary>A square with its harsh top harmonics left out.</summary>
    SoftSquare,
}
