/*
 * Writes the poses for characters that sit, lie, cycle or drive, as functions of the phase p
 * through a looping clip. Small helpers set the shared base first (Chair or Seat for sitting,
 * Saddle for the bicycle) and each pose then adds arms, head and motion on top.
 * HumanoidControllers plays the clips, some as numbered actions and some while a seat flag is set,
 * and blends the three bicycle clips by "reverseSpeed". Oscillations run a whole number of times
 * per clip, so the loop closes without a jump.
 */
using static SchoolDay.Platform.Animation.HumanBone;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>
/// Poses on a chair (the sitter's thighs rest on the seat and the soles on the floor, see
/// <see cref="Seating"/>), at the wheel, lying asleep on the back (just above what the character stands on), riding a
/// bicycle and driving. The scene places the character on its chair, bed or saddle.
/// </summary>
public static class SeatedClips
{
    public static AnimationClip Sit { get; } = new("Sit", 3f) { Pose = SitPose };

    public static AnimationClip Eat { get; } = new("Eat", 1.6f) { Pose = EatPose };

    public static AnimationClip Write { get; } = new("Write", 1.2f) { Pose = WritePose };

    public static AnimationClip Meeting { get; } = new("Meeting", 2.4f) { Pose = MeetingPose };

    public static AnimationClip Sleep { get; } = new("Sleep", 4f) { Pose = SleepPose };

    public static AnimationClip Ride { get; } = new("Ride", 0.8f) { Pose = RidePose };

    public static AnimationClip Coast { get; } = new("Coast", 2f) { Pose = CoastPose };

    public static AnimationClip BackPedal { get; } = new("BackPedal", 0.8f) { Pose = BackPedalPose };

    public static AnimationClip Drive { get; } = new("Drive", 3f) { Pose = DrivePose };

    /// <summary>
    /// Thighs pitch forward by 88 degrees, almost level, and the knees bend back by 75, which
    /// leaves the shins 13 degrees off vertical with the feet a little ahead of the knees. The hips
    /// drop to seat height to match.
    /// </summary>
    static void Seat(PoseWriter w)
    {
        w.Pair(LeftUpperLeg, RightUpperLeg, -88f, 0f, -3f);
        w.Pair(LeftLowerLeg, RightLowerLeg, 75f);
        w.Hips(0f, -Seating.SeatDrop, -0.02f);
    }

    /// <summary>Sitting on one of the world's chairs, feet on its floor (a car's seat keeps the legs as posed).</summary>
    public static void Chair(PoseWriter w)
    {
        // The seated base has to be posed before OnChair is called to fit it to the chair.
        Seat(w);
        w.OnChair();
    }

    static void SitPose(float p, PoseWriter w)
    {
        Chair(w);
        var breathe = Cycle.Sin(p);
        w.Pair(LeftUpperArm, RightUpperArm, -25f, -8f, -4f);
        w.Pair(LeftLowerArm, RightLowerArm, -55f);
        w.Bone(Chest, -1.5f * breathe);
        w.Bone(Head, 2f * breathe, 6f * Cycle.Sin(p, 1f, 0.3f));
    }

    static void EatPose(float p, PoseWriter w)
    {
        Chair(w);
        // Rises from 0 to 1 between phases 0.1 and 0.35, holds, and returns to 0 by 0.8, so the
        // loop begins and ends with the hand down. At 1 the forearm goes from -60 to -130 degrees
        // while the head lifts from 10 to -4 to meet it.
        var bite = Cycle.Ease(p, 0.1f, 0.35f) * (1f - Cycle.Ease(p, 0.55f, 0.8f));
        w.Bone(RightUpperArm, -45f - (15f * bite), -15f, -6f);
        w.Bone(RightLowerArm, -60f - (70f * bite), 10f);
        w.Bone(LeftUpperArm, -30f, 10f, 4f);
        w.Bone(LeftLowerArm, -75f);
        w.Bone(Spine, 10f);
        w.Bone(Head, 10f - (14f * bite), 0f, 0f);
    }

    static void WritePose(float p, PoseWriter w)
    {
        Chair(w);
        // Three strokes per clip of 1.2 seconds, or 2.5 a second, shared by upper arm, forearm and
        // hand so that they move as one.
        var scribble = Cycle.Sin(p, 3f);
        w.Bone(RightUpperArm, -40f, -10f + (4f * scribble), -4f);
        w.Bone(RightLowerArm, -65f, 6f * scribble);
        w.Bone(RightHand, 10f, 0f, 10f * scribble);
        w.Bone(LeftUpperArm, -38f, 15f, 4f);
        w.Bone(LeftLowerArm, -70f, 20f);
        w.Bone(Spine, 14f);
        w.Bone(Head, 22f, 4f * Cycle.Sin(p));
    }

    static void MeetingPose(float p, PoseWriter w)
    {
        Chair(w);
        var a = Cycle.Sin(p);
        // Twice the pace of the first wave and a quarter turn off, so forearm and upper arm don't
        // beat together and the gesture looks less mechanical.
        var b = Cycle.Sin(p, 2f, 0.25f);
        w.Bone(RightUpperArm, -40f - (10f * a), 15f, 8f);
        w.Bone(RightLowerArm, -70f - (25f * b), 10f);
        w.Bone(LeftUpperArm, -35f, -10f, -4f);
        w.Bone(LeftLowerArm, -65f + (10f * a));
        w.Bone(Spine, 6f);
        w.Bone(Head, 4f * Cycle.Sin(p, 4f), 15f * a);
    }

    static void SleepPose(float p, PoseWriter w)
    {
        var breathe = Cycle.Sin(p);
        // Tips the whole body backwards from the hips, so the limb angles below are relative to a
        // lying trunk. Seat isn't used, because the legs stay nearly straight.
        w.Bone(Hips, -88f);
        // Standing hips are at 0.70 at standard height, so this drop leaves them 0.14 above the
        // ground, roughly the room the back needs.
        w.Hips(0f, -0.56f, 0f);
        w.Bone(Chest, -2f * breathe);
        w.Bone(Head, -6f, 25f, 0f);
        w.Pair(LeftUpperArm, RightUpperArm, -10f, 0f, -12f);
        w.Pair(LeftLowerArm, RightLowerArm, -35f);
        w.Pair(LeftUpperLeg, RightUpperLeg, -6f);
        w.Pair(LeftLowerLeg, RightLowerLeg, 10f);
    }

    /// <summary>
    /// Spine and chest lean forward by 28 degrees together, and the head tips back by 22 so that
    /// the rider still looks ahead. The legs are left to the caller.
    /// </summary>
    static void Saddle(PoseWriter w)
    {
        w.Bone(Spine, 20f);
        w.Bone(Chest, 8f);
        w.Bone(Head, -22f);
        w.Pair(LeftUpperArm, RightUpperArm, -62f, -10f, -8f);
        w.Pair(LeftLowerArm, RightLowerArm, -25f);
        w.Hips(0f, -0.12f, 0f);
    }

    /// <summary>
    /// Thighs swing in opposition between -77 and -33 degrees. The knees, from 45 to 95, run a
    /// quarter turn apart from them, which carries the feet round in a circle instead of to and
    /// fro. At phase 0.25 forwards, the left thigh is at -77, the right at -33 and both knees at
    /// 70.
    /// </summary>
    static void Pedal(float p, PoseWriter w, float direction)
    {
        Saddle(w);
        // A direction of -1 flips the sine and leaves the cosine as it is, so the same circle is
        // traced the other way.
        var s = Cycle.Sin(p * direction);
        var c = Cycle.Cos(p * direction);
        w.Bone(LeftUpperLeg, -55f - (22f * s));
        w.Bone(RightUpperLeg, -55f + (22f * s));
        w.Bone(LeftLowerLeg, 70f + (25f * c));
        w.Bone(RightLowerLeg, 70f - (25f * c));
        w.Bone(Hips, 0f, 0f, 3f * s);
    }

    static void RidePose(float p, PoseWriter w) => Pedal(p, w, 1f);

    static void BackPedalPose(float p, PoseWriter w) => Pedal(p, w, -1f);

    static void CoastPose(float p, PoseWriter w)
    {
        // Both legs hold the same still angles, near the middle of the pedalling range, which
        // keeps the blend into either pedalling clip small.
        Saddle(w);
        w.Pair(LeftUpperLeg, RightUpperLeg, -50f);
        w.Pair(LeftLowerLeg, RightLowerLeg, 60f);
        w.Bone(Head, 0f, 8f * Cycle.Sin(p));
    }

    static void DrivePose(float p, PoseWriter w)
    {
        // Seat rather than Chair, so the legs aren't fitted to a chair on the floor.
        Seat(w);
        // Added with the same sign to both arms, so the hands move to one side together: the left
        // goes from -2 to 10 degrees and the right from -10 to 2. The head turns with them.
        var steer = 6f * Cycle.Sin(p);
        w.Bone(LeftUpperArm, -60f, 15f, 4f + steer);
        w.Bone(RightUpperArm, -60f, -15f, -4f + steer);
        w.Pair(LeftLowerArm, RightLowerArm, -35f);
        w.Bone(Spine, -6f);
        w.Bone(Head, -4f, steer);
    }
}
