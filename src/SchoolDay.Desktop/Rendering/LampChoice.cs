using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The few lamps the lit programs take each frame: of those whose light the view can see, the
/// ones whose room is nearest what the camera looks at (the room it is in first).
/// </summary>
public static class LampChoice
{
    /// <summary>Each lamp costs every lit pixel about a tenth more: the room in view and the next one through a door.</summary>
    public const int Max = 2;

    public static void Pick(IReadOnlyList<Light> lamps, FrameView view, Vector3 focus, List<Light> into)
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
        var eye = view.Position;
        into.Sort((a, b) => Rank(a, eye, focus).CompareTo(Rank(b, eye, focus)));
        if (into.Count > Max)
        {
            into.RemoveRange(Max, into.Count - Max);
        }
    }

    static float Rank(Light lamp, Vector3 eye, Vector3 focus) =>
        lamp.Area is var (min, max) && Vector3.Clamp(eye, min, max) == eye ? -1f : Distance(lamp, focus);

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
