using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Moves a body placed inside solid static geometry to the nearest pose where it is free: along the
/// ground in any heading, or straight up, as its frozen axes allow. Left to the engine's contacts,
/// a body deep inside a wall is driven out along the normal of whichever contact is deepest, which
/// from near a block's middle can be any way at all and fast enough to throw it across the world.
/// </summary>
internal static class PushOut
{
    /// <summary>An overlap this shallow (feet pressed into the floor) the contacts settle gently on their own.</summary>
    const float Shallow = 0.05f;

    const float Reach = 4f;

    const float Stride = 0.05f;

    const int Headings = 16;

    [ThreadStatic]
    static List<IDynamicTreeProxy>? candidates;

    /// <summary>Moves <paramref name="body"/> out of what it overlaps; false when it was free, or had nowhere within reach to go.</summary>
    public static bool Apply(World world, RigidBody body, FrozenAxes frozen)
    {
        var lift = new JVector(0f, Shallow, 0f);
        if (!Blocked(world, body, lift))
        {
            return false;
        }

        var ways = Ways(frozen);
        for (var r = Stride; r <= Reach; r += Stride)
        {
            if (Shortest(world, body, ways, r, lift) is { } move)
            {
                body.Position += move.ToJ();
                return true;
            }
        }

        return false;
    }

    /// <summary>Of the ways free at distance <paramref name="r"/> (and blocked a stride nearer), the one that frees the body soonest.</summary>
    static Vector3? Shortest(World world, RigidBody body, List<Vector3> ways, float r, JVector lift)
    {
        Vector3? best = null;
        foreach (var way in ways)
        {
            if (!Blocked(world, body, (way * r).ToJ() + lift))
            {
                var move = way * Nearest(world, body, way, r - Stride, r, lift);
                if (best is not { } b || move.LengthSquared() < b.LengthSquared())
                {
                    best = move;
                }
            }
        }

        return best;
    }

    /// <summary>Along the ground first, in every heading, then up; none along an axis the body may not move on.</summary>
    static List<Vector3> Ways(FrozenAxes frozen)
    {
        var ways = new List<Vector3>(Headings + 1);
        if ((frozen & (FrozenAxes.PositionX | FrozenAxes.PositionZ)) == 0)
        {
            for (var i = 0; i < Headings; i++)
            {
                var angle = i * MathF.Tau / Headings;
                ways.Add(new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)));
            }
        }
        else
        {
            AddAxis(ways, frozen, FrozenAxes.PositionX, Vector3.UnitX);
            AddAxis(ways, frozen, FrozenAxes.PositionZ, Vector3.UnitZ);
        }

        if ((frozen & FrozenAxes.PositionY) == 0)
        {
            ways.Add(Vector3.UnitY);
        }

        return ways;
    }

    static void AddAxis(List<Vector3> ways, FrozenAxes frozen, FrozenAxes axis, Vector3 along)
    {
        if ((frozen & axis) == 0)
        {
            ways.Add(along);
            ways.Add(-along);
        }
    }

    /// <summary>The shortest free distance along <paramref name="way"/> between a blocked <paramref name="blocked"/> and a free <paramref name="free"/>.</summary>
    static float Nearest(World world, RigidBody body, Vector3 way, float blocked, float free, JVector lift)
    {
        for (var i = 0; i < 6; i++)
        {
            var mid = (blocked + free) * 0.5f;
            if (Blocked(world, body, (way * mid).ToJ() + lift))
            {
                blocked = mid;
            }
            else
            {
                free = mid;
            }
        }

        return free;
    }

    /// <summary>Whether the body moved by <paramref name="offset"/> would overlap a solid static shape.</summary>
    static bool Blocked(World world, RigidBody body, JVector offset)
    {
        var found = candidates ??= [];
        foreach (var shape in body.Shapes)
        {
            var box = shape.WorldBoundingBox;
            found.Clear();
            world.DynamicTree.Query(found, new JBoundingBox(box.Min + offset, box.Max + offset));
            foreach (var proxy in found)
            {
                if (proxy is RigidBodyShape { RigidBody: { MotionType: MotionType.Static } other } solid
                    && solid is not IColliderShape { Owner.IsTrigger: true }
                    && NarrowPhase.Overlap(shape, solid, body.Orientation, other.Orientation, body.Position + offset, other.Position))
                {
                    found.Clear();
                    return true;
                }
            }
        }

        found.Clear();
        return false;
    }
}
