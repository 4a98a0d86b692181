using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// The bones of a humanoid and their rest pose. An animator writes each bone as its rest rotation
/// followed by the pose's offset, so poses are authored as plain angles from standing.
/// </summary>
public sealed class HumanoidRig : Component
{
    readonly Transform?[] bones = new Transform?[PoseBuffer.BoneCount];
    readonly Quaternion[] restRotations = new Quaternion[PoseBuffer.BoneCount];
    readonly Vector3[] restPositions = new Vector3[PoseBuffer.BoneCount];

    /// <summary>The height the poses are made for.</summary>
    public const float StandardHeight = 1.55f;

    /// <summary>Standing height in metres, top of the head to the soles.</summary>
    public float Height { get; set; } = StandardHeight;

    public Transform? this[HumanBone bone]
    {
        get => bones[(int)bone];
        set => bones[(int)bone] = value;
    }

    /// <summary>Takes the bones' current local poses as the rest pose.</summary>
    public void CaptureRestPose()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            restRotations[i] = bones[i]?.LocalRotation ?? Quaternion.Identity;
            restPositions[i] = bones[i]?.LocalPosition ?? Vector3.Zero;
        }
    }

    internal void Apply(PoseBuffer pose)
    {
        if (pose.HumanWeight <= 0f)
        {
            return;
        }

        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i] is { } bone)
            {
                bone.LocalRotation = restRotations[i] * EulerDegrees.ToQuaternion(pose.Euler[i]);
            }
        }

        var scale = Height / StandardHeight;
        if (bones[(int)HumanBone.Hips] is { } hips)
        {
            var rest = restPositions[(int)HumanBone.Hips];
            hips.LocalPosition = rest + pose.HipsOffset + new Vector3(0f, Seating.HipsShift(rest.Y, scale, pose.Seated), 0f);
        }

        if (pose.Seated > 0f)
        {
            Seating.PlantFeet(this, scale, Math.Min(pose.Seated, 1f));
        }
    }
}
