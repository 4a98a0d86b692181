namespace SchoolDay.Platform.Animation;

/// <summary>
/// Blends its children by one float parameter: between the two thresholds around the value,
/// linearly; beyond the ends, the end child alone. Children share one normalised time, so a walk
/// and a run stay in step while they cross-fade.
/// </summary>
public sealed class BlendTree(string name, string parameter) : Motion(name)
{
    readonly List<BlendChild> children = [];

    public string Parameter { get; } = parameter;

    public IReadOnlyList<BlendChild> Children => children;

    public override bool Loops => children.Exists(c => c.Motion.Loops);

    public BlendTree Add(Motion motion, float threshold)
    {
        children.Add(new BlendChild(motion, threshold));
        children.Sort((a, b) => a.Threshold.CompareTo(b.Threshold));
        return this;
    }

    public override float GetLength(AnimatorParameters parameters)
    {
        if (children.Count == 0)
        {
            return 1f;
        }

        var (lo, hi, t) = Segment(parameters);
        return (children[lo].Motion.GetLength(parameters) * (1f - t)) + (children[hi].Motion.GetLength(parameters) * t);
    }

    internal override void Sample(float normalizedTime, AnimatorParameters parameters, PoseBuffer buffer, float weight)
    {
        if (children.Count == 0)
        {
            return;
        }

        var (lo, hi, t) = Segment(parameters);
        children[lo].Motion.Sample(normalizedTime, parameters, buffer, weight * (1f - t));
        if (hi != lo)
        {
            children[hi].Motion.Sample(normalizedTime, parameters, buffer, weight * t);
        }
    }

    internal override IEnumerable<AnimationClip> Clips => children.SelectMany(c => c.Motion.Clips);

    internal override AnimationClip? Dominant(AnimatorParameters parameters)
    {
        if (children.Count == 0)
        {
            return null;
        }

        var (lo, hi, t) = Segment(parameters);
        return children[t < 0.5f ? lo : hi].Motion.Dominant(parameters);
    }

    /// <summary>The two children around the parameter's value and the fraction towards the upper one.</summary>
    (int Lo, int Hi, float T) Segment(AnimatorParameters parameters)
    {
        var v = parameters.GetFloat(Parameter);
        if (v <= children[0].Threshold)
        {
            return (0, 0, 0f);
        }

        for (var i = 1; i < children.Count; i++)
        {
            if (v < children[i].Threshold)
            {
                var a = children[i - 1].Threshold;
                return (i - 1, i, (v - a) / (children[i].Threshold - a));
            }
        }

        return (children.Count - 1, children.Count - 1, 0f);
    }
}
