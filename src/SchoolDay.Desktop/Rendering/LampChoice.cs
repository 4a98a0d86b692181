using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The few lamps the lit programs take each frame: of those whose light the view can see, the
/// ones whose room is nearest what the camera looks at (the room it is in first). A room the line
/// of sight passes into on its way to the ground comes before the room that ground lies in: looking
/// down past her from a doorway, the ground point may lie behind the wall of the room she stands in.
/// </summary>
public static class LampChoice
{
    /// <summary>Each lamp costs every lit pixel about a tenth more: the room in view and the next one through a door.</summary>
    public const int Max = 2;

    /// <summary>Rooms in view past those whose lamps light them get a flat fill in their lamp's colour: a box test a pixel, no light's reach.</summary>
    public const int Fills = 3;

    /// <summary>
    /// The lamps to light with into <paramref name="into"/>, and into <paramref name="fills"/> the rooms
    /// next in rank that are seen without their lamp, nearest first. With <paramref name="walls"/>, a
    /// room its walls hide from the camera is passed over: its light would fall on nothing drawn.
    /// </summary>
    public static void Pick(IReadOnlyList<Light> lamps, FrameView view, Vector3 focus, List<Light> into, List<Light> fills, RoomView? walls = null)
    {
        InView(lamps, view, focus, into);
        for (var i = into.Count - 1; i >= 0 && walls != null; i--)
        {
            if (into[i].Area is { } box && !walls.SeesRoom(box))
            {
                into.RemoveAt(i);
            }
        }

        fills.Clear();
        for (var i = Max; i < into.Count && fills.Count < Fills; i++)
        {
            if (into[i].Area != null)
            {
                fills.Add(into[i]);
            }
        }

        if (into.Count > Max)
        {
            into.RemoveRange(Max, into.Count - Max);
        }
    }

    /// <summary>Every lamp whose light the view can see, in rank.</summary>
    static void InView(IReadOnlyList<Light> lamps, FrameView view, Vector3 focus, List<Light> into)
    {
        into.Clear();
        foreach (var lamp in lamps)
        {
            var (centre, radius) = Reach(lamp);
            if (view.Frustum.Sees(centre, radius))
            {
                into.Add(lamp);
            }
        }

        // the room the camera stands in always keeps its lamp, whatever the view falls on
        var sight = (view.Position, view.Forward, Vector3.Distance(view.Position, focus));
        into.Sort((a, b) => Rank(a, sight, focus).CompareTo(Rank(b, sight, focus)));
    }

    /// <summary>-1 for the camera's room, then how far along the sight line a room is entered, then the others by their distance from the focus.</summary>
    static float Rank(Light lamp, (Vector3 Eye, Vector3 Forward, float Reach) sight, Vector3 focus)
    {
        if (lamp.Area is not var (min, max))
        {
            return sight.Reach + Distance(lamp, focus);
        }

        if (Vector3.Clamp(sight.Eye, min, max) == sight.Eye)
        {
            return -1f;
        }

        return Entry(sight.Eye, sight.Forward, min, max) is { } t && t <= sight.Reach ? t : sight.Reach + Distance(lamp, focus);
    }

    /// <summary>How far along the ray from <paramref name="eye"/> it enters the box, or null when it misses it.</summary>
    static float? Entry(Vector3 eye, Vector3 forward, Vector3 min, Vector3 max)
    {
        var (near, far) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var (o, d, lo, hi) = (eye[axis], forward[axis], min[axis], max[axis]);
            if (MathF.Abs(d) < 1e-6f)
            {
                if (o < lo || o > hi)
                {
                    return null;
                }

                continue;
            }

            var (t0, t1) = ((lo - o) / d, (hi - o) / d);
            (near, far) = (MathF.Max(near, MathF.Min(t0, t1)), MathF.Min(far, MathF.Max(t0, t1)));
            if (near > far)
            {
                return null;
            }
        }

        return near;
    }

    /// <summary>The sphere a lamp's light can reach: its range, cut down to its room's box when it has one.</summary>
    static (Vector3 Centre, float Radius) Reach(Light lamp)
    {
        if (lamp.Area is var (min, max))
        {
            return ((min + max) / 2f, (max - min).Length() / 2f);
        }

        return (lamp.Transform.Position, lamp.Range);
    }

    /// <summary>From <paramref name="focus"/> to the lamp's room (0 inside it), or to the lamp when it has none.</summary>
    public static float Distance(Light lamp, Vector3 focus) =>
        lamp.Area is var (min, max) ? Vector3.Distance(Vector3.Clamp(focus, min, max), focus) : Vector3.Distance(lamp.Transform.Position, focus);
}
