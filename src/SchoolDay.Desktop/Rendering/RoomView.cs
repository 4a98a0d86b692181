using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// What a camera inside a room can see past its walls: what lies in the cone from the eye through
/// one of its doorways; in the room beyond, through that room's own doorways, in the cone that passes
/// both, and so on a few rooms deep. Everything else outside the room is hidden by the walls and need
/// not be drawn. Outside every room, close to its walls or ceiling, or while a piece of the room is
/// cut away (a wall in the camera's way), everything counts as seen.
/// </summary>
public sealed class RoomView
{
    /// <summary>How many rooms deep the view is followed; past them, the last cone counts as open.</summary>
    const int Depth = 3;

    /// <summary>How close to an opening's plane the eye counts as in it, where its cone is no cone.</summary>
    const float InOpening = 0.02f;

    /// <summary>How far around the room a cut-away piece still counts as its own: the neighbour's side of a shared wall.</summary>
    const float CutReach = 0.25f;

    /// <summary>How far past a doorway the room beyond is looked for.</summary>
    const float Step = 0.2f;

    /// <summary>The regions kept from frame to frame: the first <see cref="regionCount"/> are this frame's.</summary>
    readonly List<Region> regions = [];
    int regionCount;
    (Vector3 Min, Vector3 Max) room;
    IReadOnlyList<Light> lamps = [];
    Vector3 eye;

    /// <summary>True while the camera is closed in a room, so that what its walls hide is left out.</summary>
    public bool Active { get; private set; }

    /// <summary>
    /// Finds the room of the eye among the lamps' rooms and what its doorways show. The eye must
    /// stand <paramref name="clearance"/> clear of the room's walls and ceiling: the near plane cuts
    /// open whatever it comes that close to (twice the near distance covers its corners).
    /// </summary>
    public void Begin(Vector3 eye, float clearance, IReadOnlyList<Light> lamps)
    {
        (Active, regionCount, this.eye, this.lamps) = (false, 0, eye, lamps);
        var margin = new Vector3(clearance);
        foreach (var lamp in lamps)
        {
            if (lamp.Area is var (min, max) && Vector3.Clamp(eye, min + margin, max - margin) == eye)
            {
                room = (min, max);
                Active = Through(lamp, null, null, 0);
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

    /// <summary>Whether a bounding sphere may be in sight: it reaches into the room, or into a region seen through its doorways.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        if (!Active || Touches(room, centre, radius))
        {
            return true;
        }

        for (var i = 0; i < regionCount; i++)
        {
            var r = regions[i];
            if ((r.Room is not { } box || Touches(box, centre, radius)) && r.Holds(centre, radius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the room of <paramref name="box"/> may be in sight: it is the camera's, or its doorways show it.</summary>
    public bool SeesRoom((Vector3 Min, Vector3 Max) box)
    {
        if (!Active || box == room)
        {
            return true;
        }

        for (var i = 0; i < regionCount; i++)
        {
            if (regions[i].Room == box)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a batch may be in sight: a member reaches into the room, or into a region seen through its doorways.</summary>
    public bool Sees(StaticBatch batch)
    {
        if (!Active || Contains(batch.Reaches, room))
        {
            return true;
        }

        for (var i = 0; i < regionCount; i++)
        {
            var r = regions[i];
            if ((r.Room is not { } box || Contains(batch.Reaches, box)) && r.Holds(batch.Gpu.Centre, batch.Gpu.Radius))
            {
                return true;
            }
        }

        return false;
    }

    static bool Touches((Vector3 Min, Vector3 Max) box, Vector3 centre, float radius) =>
        Vector3.DistanceSquared(Vector3.Clamp(centre, box.Min, box.Max), centre) <= radius * radius;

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

    /// <summary>
    /// Adds what each doorway of <paramref name="lamp"/>'s room shows within <paramref name="parent"/>'s
    /// cone (the whole view for the camera's room), then follows it into the room beyond. False when
    /// the eye stands in the camera's room's doorway, where nothing can be cut.
    /// </summary>
    bool Through(Light lamp, Region? parent, (Vector3 Min, Vector3 Max)? cameIn, int depth)
    {
        foreach (var opening in lamp.Openings)
        {
            if (cameIn is var (a, b) && Vector3.DistanceSquared((a + b) / 2f, (opening.Min + opening.Max) / 2f) < 0.01f)
            {
                continue;
            }

            var region = Next();
            region.From(parent);
            if (!region.AddCone(eye, opening) && parent == null)
            {
                return false;
            }

            var beyond = depth < Depth ? RoomBeyond(lamp, opening) : null;
            region.Room = beyond?.Area;
            if (beyond != null && !Through(beyond, region, opening, depth + 1))
            {
                return false;
            }
        }

        return true;
    }

    Region Next()
    {
        if (regionCount == regions.Count)
        {
            regions.Add(new Region());
        }

        return regions[regionCount++];
    }

    /// <summary>The room on the other side of the doorway, or none when it leads outdoors.</summary>
    Light? RoomBeyond(Light from, (Vector3 Min, Vector3 Max) opening)
    {
        var middle = (opening.Min + opening.Max) / 2f;
        var extent = opening.Max - opening.Min;
        var across = extent.X <= extent.Z ? Vector3.UnitX : Vector3.UnitZ;
        var (low, high) = from.Area!.Value;
        var outward = Vector3.Dot(middle - ((low + high) / 2f), across) >= 0f ? across : -across;
        var point = middle + (outward * Step);
        foreach (var lamp in lamps)
        {
            if (lamp != from && lamp.Area is var (min, max) && Vector3.Clamp(point, min, max) == point)
            {
                return lamp;
            }
        }

        return null;
    }

    /// <summary>A part of the view past the camera's room: the planes of the cones it lies in, and the room it is in (none outdoors).</summary>
    sealed class Region
    {
        readonly Vector4[] planes = new Vector4[4 * (Depth + 1)];
        int count;

        public (Vector3 Min, Vector3 Max)? Room { get; set; }

        public void From(Region? parent)
        {
            count = parent?.count ?? 0;
            parent?.planes.AsSpan(0, count).CopyTo(planes);
        }

        public bool Holds(Vector3 centre, float radius)
        {
            for (var i = 0; i < count; i++)
            {
                var p = planes[i];
                if ((p.X * centre.X) + (p.Y * centre.Y) + (p.Z * centre.Z) + p.W < -radius)
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>Narrows the region to the cone from the eye through the opening's edges; false (leaving it as it was) when the eye is in the opening's plane.</summary>
        public bool AddCone(Vector3 eye, (Vector3 Min, Vector3 Max) opening)
        {
            var (min, max) = opening;
            var extent = max - min;
            // the opening is flat across the wall: its corners lie in the middle of its thin axis
            var flatX = extent.X <= extent.Z;
            var middle = (min + max) / 2f;
            if (MathF.Abs(flatX ? eye.X - middle.X : eye.Z - middle.Z) < InOpening)
            {
                return false;
            }

            Span<Vector3> corners = stackalloc Vector3[4];
            (corners[0], corners[1], corners[2], corners[3]) = flatX
                ? (new Vector3(middle.X, min.Y, min.Z), new Vector3(middle.X, max.Y, min.Z), new Vector3(middle.X, max.Y, max.Z), new Vector3(middle.X, min.Y, max.Z))
                : (new Vector3(min.X, min.Y, middle.Z), new Vector3(max.X, min.Y, middle.Z), new Vector3(max.X, max.Y, middle.Z), new Vector3(min.X, max.Y, middle.Z));
            for (var i = 0; i < 4; i++)
            {
                var n = Vector3.Normalize(Vector3.Cross(corners[i] - eye, corners[(i + 1) % 4] - eye));
                if (Vector3.Dot(n, middle - eye) < 0f)
                {
                    n = -n;
                }

                planes[count++] = new Vector4(n, -Vector3.Dot(n, eye));
            }

            return true;
        }
    }
}
