using System.Numerics;

namespace SchoolDay.Platform.Animation;

/// <summary>Hands a procedural clip the buffer and its blend weight, so clips write plain angles.</summary>
public readonly struct PoseWriter
{
    readonly PoseBuffer buffer;
    readonly float weight;

    internal PoseWriter(PoseBuffer buffer, float weight)
    {
        this.buffer = buffer;
        this.weight = weight;
    }

    /// <summary>Rotates a bone away from its rest pose: x pitch (positive swings a hanging limb back), y yaw, z roll, in degrees.</summary>
    public void Bone(HumanBone bone, float x, float y = 0f, float z = 0f) =>
        buffer.Euler[(int)bone] += new Vector3(x, y, z) * weight;

    /// <summary>Left and right bones mirrored: the same pitch, opposite yaw and roll.</summary>
    public void Pair(HumanBone left, HumanBone right, float x, float y = 0f, float z = 0f)
    {
        Bone(left, x, y, z);
        Bone(right, x, -y, -z);
    }

    public void Hips(float x, float y, float z) => buffer.HipsOffset += new Vector3(x, y, z) * weight;

    /// <summary>Marks the pose as sitting on a chair, so any sitter's thighs rest on the seat and the soles on the floor.</summary>
    public void OnChair() => buffer.Seated += weight;
}
