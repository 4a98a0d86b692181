using System.Numerics;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// A clip: a procedural humanoid pose over its cycle, transform tracks on the animated object or its
/// children, a constant root travel (for locomotion), and events that call an operation by name.
/// </summary>
public sealed class AnimationClip(string name, float length) : Motion(name)
{
    public float Length { get; set; } = Math.Max(length, 1e-3f);

    public bool Looping { get; set; } = true;

    public override bool Loops => Looping;

    public PoseFunction? Pose { get; set; }

    /// <summary>Root travel in the character's own axes, metres per second.</summary>
    public Vector3 RootVelocity { get; set; }

    /// <summary>Turn about the vertical axis, degrees per second (positive turns right).</summary>
    public float RootTurn { get; set; }

    public List<TransformTrack> Tracks { get; } = [];

    public List<AnimationEvent> Events { get; } = [];

    public AnimationClip Track(string path, TransformChannel channel, params TransformKey[] keys)
    {
        Tracks.Add(new TransformTrack(path, channel, keys));
        return this;
    }

    public AnimationClip Event(float time, string operation)
    {
        Events.Add(new AnimationEvent(time, operation));
        return this;
    }

    public override float GetLength(AnimatorParameters parameters) => Length;

    /// <summary>Phase within the cycle: wrapped for a looping clip, held at the end otherwise.</summary>
    public float Phase(float normalizedTime) =>
        Looping ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);

    internal override void Sample(float normalizedTime, AnimatorParameters parameters, PoseBuffer buffer, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }

        var phase = Phase(normalizedTime);
        if (Pose != null)
        {
            Pose(phase, new PoseWriter(buffer, weight));
            buffer.HumanWeight += weight;
        }

        buffer.RootVelocity += RootVelocity * weight;
        buffer.RootTurn += RootTurn * weight;
        foreach (var track in Tracks)
        {
            buffer.AddTrack(track.Target, track.Evaluate(phase * Length), weight);
        }
    }

    internal override IEnumerable<AnimationClip> Clips => [this];

    internal override AnimationClip Dominant(AnimatorParameters parameters) => this;
}
