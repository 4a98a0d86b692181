using System.Numerics;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.IK;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// Fits a pose that sits on a chair to the sitter. The chair poses are made for a character of
/// standard height; every chair in the world has its seat at <see cref="SeatHeight"/>, so a taller
/// or shorter sitter's hips go down or up until their own thighs rest on it, and the legs reach
/// the soles flat to the floor the character stands on.
/// </summary>
public static class Seating
{
    /// <summary>Top of every chair's, stool's and bench's seat above the floor, in metres.</summary>
    public const float SeatHeight = 0.38f;

    /// <summary>The hips above the seat at standard height: half a thigh's thickness and the hip joint's rise.</summary>
    const float HipsAboveSeat = 0.09f;

    /// <summary>How far the chair poses lower the hips of a character of standard height.</summary>
    public const float SeatDrop = (HumanoidBuilder.HipsShare * HumanoidRig.StandardHeight) - HipsAboveSeat - SeatHeight;

    /// <summary>The extra rise of the hips that puts this sitter's thighs on the seat.</summary>
    internal static float HipsShift(float restHips, float scale, float seated) =>
        seated * (SeatHeight + (HipsAboveSeat * scale) + SeatDrop - restHips);

    /// <summary>Brings each ankle down to its height above the floor and lays the foot flat.</summary>
    internal static void PlantFeet(HumanoidRig rig, float scale, float seated)
    {
        var floor = rig.Transform.Position.Y + (HumanoidBuilder.SoleBelowAnkle * scale);
        Plant(rig, HumanBone.LeftUpperLeg, floor, seated);
        Plant(rig, HumanBone.RightUpperLeg, floor, seated);
    }

    static void Plant(HumanoidRig rig, HumanBone upper, float floor, float seated)
    {
        if (rig[upper + 2] is not { } foot)
        {
            return;
        }

        var ankle = foot.Position;
        Limb.Place(rig, upper, ankle with { Y = ankle.Y + ((floor - ankle.Y) * seated) }, rig.Transform.Forward);
        foot.Rotation = Quaternion.Slerp(foot.Rotation, rig.Transform.Rotation, seated);
    }
}
