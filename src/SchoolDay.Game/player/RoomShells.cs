using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>
/// The rooms of the world as the following camera keeps to them, one under each ceiling: the camera
/// belongs in the room she is in, or in the one it is in already while she steps through a door,
/// and never above a ceiling. Without these it would find a long clear line out through a door gap,
/// or up through a ceiling nothing stops, and look back in from the yard or from over the walls.
/// </summary>
internal sealed class RoomShells
{
    /// <summary>How finely a line is walked for where it leaves the rooms it may be in.</summary>
    const float Step = 0.04f;

    /// <summary>Not in any room.</summary>
    public const int Outside = -1;

    readonly (Vector2 Min, Vector2 Max, float Underside)[] rooms;

    RoomShells((Vector2, Vector2, float)[] rooms) => this.rooms = rooms;

    public static RoomShells Find() =>
        new([.. SceneObject.FindComponents<Ceiling>().Where(c => c.GetComponent<MeshRenderer>() != null).Select(Shell)]);

    /// <summary>The room whose floor <paramref name="point"/> stands over, or <see cref="Outside"/>.</summary>
    public int At(Vector3 point)
    {
        for (var i = 0; i < rooms.Length; i++)
        {
            var (min, max, _) = rooms[i];
            if (point.X >= min.X && point.X <= max.X && point.Z >= min.Y && point.Z <= max.Y)
            {
                return i;
            }
        }

        return Outside;
    }

    /// <summary>
    /// How far along <paramref name="direction"/> from <paramref name="from"/>, up to <paramref name="upTo"/>,
    /// a camera of <paramref name="radius"/> stays in room <paramref name="hers"/> or <paramref name="its"/>
    /// (either may be <see cref="Outside"/>), with room to spare under their ceilings.
    /// </summary>
    public float Within(Vector3 from, Vector3 direction, float upTo, float radius, int hers, int its)
    {
        if (rooms.Length == 0)
        {
            return upTo;
        }

        for (var d = Step; d < upTo + Step; d += Step)
        {
            var at = MathF.Min(d, upTo);
            if (!Allowed(from + (direction * at), radius, hers, its))
            {
                return MathF.Max(0f, at - Step);
            }
        }

        return upTo;
    }

    /// <summary>Whether a camera of <paramref name="radius"/> at <paramref name="point"/> is in room <paramref name="hers"/> or <paramref name="its"/>, under its ceiling.</summary>
    public bool Allowed(Vector3 point, float radius, int hers, int its)
    {
        var room = At(point);
        if (room == Outside)
        {
            return hers == Outside || its == Outside;
        }

        return (room == hers || room == its) && point.Y < rooms[room].Underside - radius;
    }

    static (Vector2, Vector2, float) Shell(Ceiling c)
    {
        var e = c.GetComponent<MeshRenderer>()!.Mesh.Extents;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (x, z) in new[] { (-e.X, -e.Z), (e.X, -e.Z), (-e.X, e.Z), (e.X, e.Z) })
        {
            var p = c.Transform.TransformPoint(new Vector3(x, 0f, z));
            (min, max) = (Vector2.Min(min, new(p.X, p.Z)), Vector2.Max(max, new(p.X, p.Z)));
        }

        return (min, max, c.Underside);
    }
}
