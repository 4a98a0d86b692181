using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// What a camera inside a room can see past its walls: only what lies in the cones from the eye
/// through the room's doorways. Everything else outside the room is hidden by the walls and
/// need not be drawn. Outside every room, close to its walls or ceiling, or while a piece of the room
/// is cut away (a wall in the camera's way), everything counts as seen.
/// </summary>
public sealed class RoomView
{
    /// <summary>How close to an opening's plane the eye counts as in it, where its cone is no cone.</summary>
    const float InOpening = 0.02f;

    /// <summary>How far around the room a cut-away piece still counts as its own: the neighbour's side of a shared wall.</summary>
    const float CutReach = 0.25f;

    /// <summary>Each cone's planes, kept from frame to frame: the first <see cref="coneCount"/> are this frame's.</summary>
    readonly List<Vector4[]> cones = [];
    int coneCount;
    (Vector3 Min, Vector3 Max) room;

    /// <summary>True while the camera is closed in a room, so that what its walls hide is left out.</summary>
    public bool Active { get; private set; }

    /// <summary>
    /// Finds the room of the eye among the lamps' rooms and the cones through its openings. The eye
    /// must stand <paramref name="clearance"/> clear of the room's walls and ceiling: the near plane
    /// cuts open whatever it comes that close to (twice the near distance covers its corners).
    /// </summary>
    public void Begin(Vector3 eye, float clearance, IReadOnlyList<Light> lamps)
    {
        Active = false;
        coneCount = 0;
        foreach (var lamp in lamps)
        {
            var margin = new Vector3(clearance);
            if (lamp.Area is var (min, max) && Vector3.Clamp(eye, min + margin, max - margin) == eye)
            {
                room = (min, max);
                foreach (var o in lamp.Openings)
                {
                    if (!AddCone(eye, o))
                    {
                        return;
                    }
                }

                Active = true;
                return;
            }
        }
    }

    /// <summary>A piece cut away this frame at <paramref name="centre"/>: if it is part of the room, the room is open there.</summary>
    public void Cut(Vector3 centre)
    {
        if (Active && Vector3.Clamp(centre, room.Min - new Vector3(CutReach), room.Max + new Vector3(CutReach)) == centre)
        {
            Active = false;
        }
    }

    /// <summary>Whether a bounding sphere may be in sight: it reaches into the room, or into a cone through one of its openings.</summary>
    public bool Sees(Vector3 centre, float radius) =>
        !Active || Vector3.DistanceSquared(Vector3.Clamp(centre, room.Min, room.Max), centre) <= radius * radius || InCones(centre, radius);

    /// <summary>Whether a batch may be in sight: a member reaches into the room, or its sphere into a cone through an opening.</summary>
    public bool Sees(StaticBatch batch) => !Active || Contains(batch.Reaches, room) || InCones(batch.Gpu.Centre, batch.Gpu.Radius);

    static bool Contains(IReadOnlyList<(Vector3 Min, Vector3 Max)> boxes, (Vector3 Min, Vector3 Max) box)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            if (boxes[i] == box)
            {
                return true;
            }
        }

        return false;
    }

    bool InCones(Vector3 centre, float radius)
    {
        for (var i = 0; i < coneCount; i++)
        {
            if (Inside(cones[i], centre, radius))
            {
                return true;
            }
        }

        return false;
    }

    static bool Inside(Vector4[] planes, Vector3 centre, float radius)
    {
        foreach (var p in planes)
        {
            if ((p.X * centre.X) + (p.Y * centre.Y) + (p.Z * centre.Z) + p.W < -radius)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The four planes from the eye through the opening's edges; false when the eye is in the opening's plane.</summary>
    bool AddCone(Vector3 eye, (Vector3 Min, Vector3 Max) opening)
    {
        var (min, max) = opening;
        var extent = max - min;
        // the opening is flat across the wall: its corners lie in the middle of its thin axis
        var flatX = extent.X <= extent.Z;
        var middle = (min + max) / 2f;
        Span<Vector3> corners = stackalloc Vector3[4];
        (corners[0], corners[1], corners[2], corners[3]) = flatX
            ? (new Vector3(middle.X, min.Y, min.Z), new Vector3(middle.X, max.Y, min.Z), new Vector3(middle.X, max.Y, max.Z), new Vector3(middle.X, min.Y, max.Z))
            : (new Vector3(min.X, min.Y, middle.Z), new Vector3(max.X, min.Y, middle.Z), new Vector3(max.X, max.Y, middle.Z), new Vector3(min.X, max.Y, middle.Z));
        if (MathF.Abs(flatX ? eye.X - middle.X : eye.Z - middle.Z) < InOpening)
        {
            return false;
        }

        if (coneCount == cones.Count)
        {
            cones.Add(new Vector4[4]);
        }

        var planes = cones[coneCount++];
        for (var i = 0; i < 4; i++)
        {
            var n = Vector3.Normalize(Vector3.Cross(corners[i] - eye, corners[(i + 1) % 4] - eye));
            if (Vector3.Dot(n, middle - eye) < 0f)
            {
                n = -n;
            }

            planes[i] = new Vector4(n, -Vector3.Dot(n, eye));
        }

        return true;
    }
}
