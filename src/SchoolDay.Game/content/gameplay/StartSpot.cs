using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// Where the girl can stand at a place an activity starts her: the place itself when nothing stands
/// where she would and it lies on a floor, else the nearest free spot round it on the floor of its room. A
/// seat's place lies on its chair, which she can walk through but would start inside; what stands in
/// the way is what blocks her and what shows there (the chair's seat and back), from her knees to
/// her head, so a rug or a lamp above does not count, and whoever stands there: started inside
/// someone's body she would be thrown clear across the world.
/// </summary>
internal static class StartSpot
{
    const float Radius = PlayerTemplate.CapsuleRadius + 0.03f;
    const float Knees = 0.2f;
    const float Head = 1.45f;
    const float Reach = 1.5f;
    const float Step = 0.1f;
    const int Headings = 16;

    /// <summary>The spot nearest <paramref name="place"/> where she stands free; the place itself when there is none within reach.</summary>
    public static Vector3 Free(Transform place, WorldPlaces world)
    {
        var at = place.Position;
        var shapes = ShapesNear(world.Root, at);
        if (!Blocked(at, shapes) && OnFloor(at))
        {
            return at;
        }

        var area = world.Areas.FirstOrDefault(a => a.Contains(at));
        // a place on the mattress or at a screen is looked round from the floor below it
        at = at with { Y = area?.FloorTop ?? at.Y };
        var back = -place.Forward;
        var behind = MathF.Atan2(back.X, back.Z);
        for (var r = Step; r <= Reach; r += Step)
        {
            for (var i = 0; i < Headings; i++)
            {
                // behind the place first (off the chair, away from its table), then either side of that
                var steps = (i + 1) / 2 * (i % 2 == 0 ? -1 : 1);
                var angle = behind + (steps * MathF.Tau / Headings);
                var spot = at + (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * r);
                if ((area == null || area.Contains(spot, Radius)) && OnFloor(spot) && !Blocked(spot, shapes))
                {
                    return spot;
                }
            }
        }

        return at;
    }

    static bool Blocked(Vector3 foot, List<(Vector3 Min, Vector3 Max)> shapes)
    {
        var low = foot + new Vector3(0f, Knees + Radius, 0f);
        var high = foot + new Vector3(0f, Head - Radius, 0f);
        if (PhysicsQuery.OverlapCapsule(low, high, Radius, WorldLayers.WorldMask | (1 << WorldLayers.Characters), includeTriggers: false).Length > 0)
        {
            return true;
        }

        var (min, max) = (foot + new Vector3(-Radius, Knees, -Radius), foot + new Vector3(Radius, Head, Radius));
        return shapes.Any(s => s.Min.X < max.X && s.Max.X > min.X && s.Min.Y < max.Y && s.Max.Y > min.Y && s.Min.Z < max.Z && s.Max.Z > min.Z);
    }

    static bool OnFloor(Vector3 spot) =>
        PhysicsQuery.Raycast(spot + new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var hit, 1.2f, WorldLayers.EnvironmentMask, includeTriggers: false)
        && hit.Collider.SceneObject.Layer == WorldLayers.Ground && MathF.Abs(hit.Point.Y - spot.Y) < 0.05f;

    /// <summary>The world boxes of the world's shapes within reach of the place.</summary>
    static List<(Vector3 Min, Vector3 Max)> ShapesNear(Transform world, Vector3 at)
    {
        var near = new List<(Vector3, Vector3)>();
        foreach (var r in world.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.SceneObject.Layer == WorldLayers.World && r.Static)
            {
                var box = Box(r);
                var off = Vector3.Max(Vector3.Max(box.Min - at, at - box.Max), Vector3.Zero);
                if (new Vector2(off.X, off.Z).Length() < Reach + Radius)
                {
                    near.Add(box);
                }
            }
        }

        return near;
    }

    static (Vector3 Min, Vector3 Max) Box(MeshRenderer r)
    {
        var e = r.Mesh.Extents;
        var m = r.Transform.LocalToWorld;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var p = Vector3.Transform(new Vector3((corner & 1) == 0 ? -e.X : e.X, (corner & 2) == 0 ? -e.Y : e.Y, (corner & 4) == 0 ? -e.Z : e.Z), m);
            (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
        }

        return (min, max);
    }
}
