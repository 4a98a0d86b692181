using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>What an animator state plays: a clip, or a blend of motions chosen by a parameter.</summary>
public abstract class Motion(string name) : IAsset
{
    public string Name { get; set; } = name;

    public abstract bool Loops { get; }

    /// <summary>Seconds one cycle takes with the parameters as they are now.</summary>
    public abstract float GetLength(AnimatorParameters parameters);

    /// <summary>Adds this motion at <paramref name="normalizedTime"/> (cycles, may exceed 1) to the buffer with <paramref name="weight"/>.</summary>
    internal abstract void Sample(float normalizedTime, AnimatorParameters parameters, PoseBuffer buffer, float weight);

    /// <summary>Every clip this motion can play.</summary>
    internal abstract IEnumerable<AnimationClip> Clips { get; }

    /// <summary>The clip that weighs most right now; its events are the ones that fire.</summary>
    internal abstract AnimationClip? Dominant(AnimatorParameters parameters);
}
