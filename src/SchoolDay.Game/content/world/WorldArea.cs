using System.Numerics;

namespace SchoolDay.Game.Content.World;

/// <summary>A room or a yard: its floor rectangle in world space (x and z, wall to wall) and the height of its floor.</summary>
public sealed record WorldArea(string Name, Vector2 Min, Vector2 Max, float FloorTop)
{
    /// <summary>A room between walls, left only by its doors; a yard or the street opens onto the others.</summary>
    public bool Indoors { get; init; }

    /// <summary>The area over the rectangle from <paramref name="min"/> to <paramref name="max"/> in <paramref name="group"/>'s coordinates (x and z), floor at <paramref name="floorTop"/> above it.</summary>
    public static WorldArea Over(string name, SchoolDay.Platform.Scenes.Transform group, Vector2 min, Vector2 max, float floorTop)
    {
        var a = group.TransformPoint(new Vector3(min.X, 0f, min.Y));
        var b = group.TransformPoint(new Vector3(max.X, 0f, max.Y));
        return new WorldArea(name, Vector2.Min(new(a.X, a.Z), new(b.X, b.Z)), Vector2.Max(new(a.X, a.Z), new(b.X, b.Z)), a.Y + floorTop);
    }

    public Vector3 Centre => new((Min.X + Max.X) / 2f, FloorTop, (Min.Y + Max.Y) / 2f);

    /// <summary>Whether <paramref name="point"/> stands inside the area, at least <paramref name="margin"/> from its edges.</summary>
    public bool Contains(Vector3 point, float margin = 0f) =>
        point.X > Min.X + margin && point.X < Max.X - margin && point.Z > Min.Y + margin && point.Z < Max.Y - margin;
}
