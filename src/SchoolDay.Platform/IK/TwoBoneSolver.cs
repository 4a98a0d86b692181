using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.IK;

/// <summary>
/// Solves a three-joint chain (shoulder, elbow, wrist or hip, knee, ankle) analytically: bend the
/// middle joint until the chain is as long as the distance to the goal, then swing the chain
/// from its root onto the goal. The bend keeps the plane the animation already bends in; a
/// straight chain bends towards <c>pole</c>.
/// </summary>
public static class TwoBoneSolver
{
    const float Epsilon = 1e-5f;

    public static void Solve(Transform upper, Transform middle, Transform end, Vector3 goal, Vector3 pole)
    {
        var a = upper.Position;
        var b = middle.Position;
        var c = end.Position;
        var lab = Vector3.Distance(a, b);
        var lbc = Vector3.Distance(b, c);
        if (lab < Epsilon || lbc < Epsilon || Vector3.DistanceSquared(a, goal) < Epsilon * Epsilon)
        {
            return;
        }

        var reach = Math.Clamp(Vector3.Distance(a, goal), MathF.Abs(lab - lbc) + Epsilon, lab + lbc - Epsilon);
        var axis = Vector3.Cross(b - a, c - b);
        if (axis.LengthSquared() < 1e-8f)
        {
            axis = Vector3.Cross(pole, c - a);
        }

        if (axis.LengthSquared() < 1e-8f)
        {
            return;
        }

        axis = Vector3.Normalize(axis);
        var current = Angle(a - b, c - b);
        var wanted = MathF.Acos(Math.Clamp(((lab * lab) + (lbc * lbc) - (reach * reach)) / (2f * lab * lbc), -1f, 1f));
        middle.Rotation = Quaternion.CreateFromAxisAngle(axis, current - wanted) * middle.Rotation;
        upper.Rotation = LookRotation.FromTo(end.Position - a, goal - a) * upper.Rotation;
    }

    static float Angle(Vector3 u, Vector3 v) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(u), Vector3.Normalize(v)), -1f, 1f));
}
