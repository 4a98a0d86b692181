using System.Numerics;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Game.Player;

/// <summary>
/// How much of a camera's picture something near the lens fills, seen along a few rays across it: a
/// door jamb beside the camera, or a table corner under it, takes a third of the screen without
/// standing between the camera and the faces it frames.
/// </summary>
public static class NearLens
{
    static readonly float[] Across = [-0.85f, -0.45f, 0f, 0.45f, 0.85f];

    /// <summary>The rows of rays from the middle of the picture up, and those with its bottom too.</summary>
    public static readonly float[] MiddleAndTop = [0f, 0.7f];

    public static readonly float[] Whole = [-0.7f, 0f, 0.7f];

    /// <summary>
    /// The share of the rays across <paramref name="rows"/> of the picture from <paramref name="eye"/>
    /// looking along <paramref name="look"/> that meet something <paramref name="counts"/> allows within <paramref name="within"/>.
    /// </summary>
    public static float Share(Vector3 eye, Quaternion look, float fieldOfView, float aspect, float within, float[] rows, int layerMask, Func<Collider, bool> counts)
    {
        var tanY = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var tanX = tanY * aspect;
        var near = 0;
        foreach (var x in Across)
        {
            foreach (var y in rows)
            {
                var way = Vector3.Transform(Vector3.Normalize(new Vector3(x * tanX, y * tanY, 1f)), look);
                near += PhysicsQuery.RaycastAll(eye, way, within, layerMask, includeTriggers: false).Any(h => counts(h.Collider)) ? 1 : 0;
            }
        }

        return near / (float)(Across.Length * rows.Length);
    }
}
