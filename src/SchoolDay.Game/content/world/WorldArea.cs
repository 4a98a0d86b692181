using System.Numerics;

namespace SchoolDay.Game.Content.World;

/// <summary>A room or a yard: its floor rectangle in world space (x and z, wall to wall) and the height of its floor.</summary>
public sealed record WorldArea(string Name, Vector2 Min, Vector2 Max, float FloorTop)
{
    public Vector3 Centre => new((Min.X + Max.X) / 2f, FloorTop, (Min.Y + Max.Y) / 2f);

    /// <summary>Whether <paramref name="point"/> stands inside the area, at least <paramref name="margin"/> from its edges.</summary>
    public bool Contains(Vector3 point, float margin = 0f) =>
        point.X > Min.X + margin && point.X < Max.X - margin && point.Z > Min.Y + margin && point.Z < Max.Y - margin;
}
