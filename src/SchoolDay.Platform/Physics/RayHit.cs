using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>Where a ray or sweep met a collider. A sweep that starts overlapping reports distance 0.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Transform Transform => Collider.Transform;

    public PhysicsBody? Body => Collider.AttachedBody;
}
