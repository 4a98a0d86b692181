using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// A light: the sun, shining along its object's forward axis, or (with a <see cref="Range"/>) a
/// lamp shining from its object's position, which may be kept to one room by an <see cref="Area"/>.
/// </summary>
public sealed class Light : Component
{
    public Color Color = Color.White;

    public float Intensity = 1f;

    public bool CastShadows = true;

    /// <summary>0 for the sun; otherwise a lamp whose light fades out over this many metres.</summary>
    public float Range;

    /// <summary>
    /// The box (world space) a lamp lights, walls to ceiling: a room's lamp stops at its walls, and
    /// inside the box the sky's ambient gives way to the lamp's own warm fill. None: no bounds.
    /// </summary>
    public (Vector3 Min, Vector3 Max)? Area;

    /// <summary>
    /// The gaps in the walls of the lamp's room (its doorways), each a flat box in world space: from
    /// inside the room, what lies outside it can be seen only through these.
    /// </summary>
    public List<(Vector3 Min, Vector3 Max)> Openings = [];

    public bool IsLamp => Range > 0f;

    /// <summary>The enabled light the renderer treats as the sun.</summary>
    public static Light? Main => SceneObject.FindComponents<Light>().FirstOrDefault(l => l.IsActiveAndEnabled && !l.IsLamp);
}
