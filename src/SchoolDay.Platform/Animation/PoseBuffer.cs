using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// What the playing motions add up to in one frame: per bone an offset from the rest pose in
/// degrees (x pitch, y yaw, z roll), the hips' shift in metres, the root's travel rates, and the
/// values of transform tracks. Every contribution is already multiplied by its blend weight.
/// </summary>
public sealed class PoseBuffer : IRemappable
{
    public const int BoneCount = (int)HumanBone.RightFoot + 1;

    internal readonly Vector3[] Euler = new Vector3[BoneCount];
    internal readonly Dictionary<TrackTarget, TrackValue> Tracks = [];

    internal Vector3 HipsOffset { get; set; }

    /// <summary>Root travel in the character's own axes, metres per second of clip time.</summary>
    internal Vector3 RootVelocity { get; set; }

    /// <summary>Turn about the vertical axis, degrees per second of clip time.</summary>
    internal float RootTurn { get; set; }

    internal float HumanWeight { get; set; }

    /// <summary>How much of the pose sits on a chair, 0 to 1: it places the hips on the seat and the feet on the floor.</summary>
    internal float Seated { get; set; }

    /// <summary>Scratch space: a copied animator starts with its own, empty.</summary>
    public object CopyRemapped(Func<object?, object?> remap) => new PoseBuffer();

    internal void Clear()
    {
        Array.Clear(Euler);
        Tracks.Clear();
        HipsOffset = Vector3.Zero;
        RootVelocity = Vector3.Zero;
        RootTurn = 0f;
        HumanWeight = 0f;
        Seated = 0f;
    }

    internal void AddTrack(TrackTarget target, Vector3 value, float weight)
    {
        Tracks.TryGetValue(target, out var sum);
        Tracks[target] = new TrackValue(sum.Sum + (value * weight), sum.Weight + weight);
    }
}
