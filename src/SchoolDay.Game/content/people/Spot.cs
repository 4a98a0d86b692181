using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.People;

/// <summary>
/// Where someone stands: one of the world's named places, moved by <paramref name="Offset"/> in the
/// place's own frame (x right, z ahead of the way it faces) and turned by <paramref name="Yaw"/> degrees.
/// </summary>
internal sealed record Spot(string Place, Vector3 Offset = default, float Yaw = 0f)
{
    /// <summary>An empty object on the spot, under <paramref name="parent"/>, facing the spot's way.</summary>
    public Transform Mark(Transform parent, string name, WorldPlaces world)
    {
        var spot = new SceneObject(name, parent).Transform;
        var (position, rotation) = In(world);
        spot.SetPositionAndRotation(position, rotation);
        return spot;
    }

    /// <summary>The spot's pose in the world.</summary>
    public (Vector3 Position, Quaternion Rotation) In(WorldPlaces world)
    {
        var place = world.All[Place];
        return (place.Position + Vector3.Transform(Offset, place.Rotation),
            place.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f));
    }
}
