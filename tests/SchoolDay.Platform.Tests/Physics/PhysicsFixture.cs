/*
 * Builds floors, boxes and capsules from components, placed so that heights are easy to reason
 * about: the floor's top is at y 0 and a capsule's position is its feet. Objects join the current
 * scene when created, so a test needs its host running first.
 */
using System.Numerics;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Physics;

/// <summary>Small scene builders shared by the physics tests.</summary>
internal static class PhysicsFixture
{
    public static SceneObject Floor(float size = 20f, int layer = 0)
    {
        var floor = new SceneObject("Floor") { Layer = layer };
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(size, 1, size);
        return floor;
    }

    public static SceneObject Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Transform.Position = position;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        // A trigger keeps the same shape and layer as a solid box; the flag alone differs.
        collider.IsTrigger = trigger;
        return box;
    }

    /// <summary>A 1.6 m capsule standing with its feet at the object's origin.</summary>
    public static PhysicsBody Capsule(string name, Vector3 feet, FrozenAxes frozen = FrozenAxes.Rotation)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = feet;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.6f;
        capsule.Center = new Vector3(0, 0.8f, 0);
        var body = obj.AddComponent<PhysicsBody>();
        body.Mass = 60f;
        // The argument replaces the default instead of adding to it, so a caller who also wants an
        // upright capsule must include Rotation, as in Rotation | PositionY.
        body.Constraints = frozen;
        return body;
    }
}
