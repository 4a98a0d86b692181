using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The edge of the town: a hedge round the grass with a wall behind it too tall to jump, so the
/// girl can't walk or jump off the ground into the meadow that is only painted.
/// </summary>
internal static class WorldBounds
{
    const float Inset = 0.6f;
    const float WallHeight = 4f;

    public static void Build(Transform parent)
    {
        var g = Parts.Group(parent, "Town Edge", Vector3.Zero);
        var min = new Vector2(Street.West + Inset, Street.GrassSouth + Inset);
        var max = new Vector2(Street.East - Inset, Street.GrassNorth - Inset);
        Side(g, new Vector2(min.X, min.Y), new Vector2(max.X, min.Y + 1f));
        Side(g, new Vector2(min.X, max.Y - 1f), new Vector2(max.X, max.Y));
        Side(g, new Vector2(min.X, min.Y), new Vector2(min.X + 1f, max.Y));
        Side(g, new Vector2(max.X - 1f, min.Y), new Vector2(max.X, max.Y));
    }

    static void Side(Transform g, Vector2 from, Vector2 to)
    {
        StreetProps.Hedge(g, from, to);
        var centre = new Vector3((from.X + to.X) / 2f, WallHeight / 2f, (from.Y + to.Y) / 2f);
        Parts.Blocker(g, centre, new Vector3(to.X - from.X, WallHeight, to.Y - from.Y));
    }
}
