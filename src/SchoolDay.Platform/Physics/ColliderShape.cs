using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SchoolDay.Platform.Physics;

/// <summary>A primitive placed inside its body, remembering which collider made it.</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    : TransformedShape(shape, offset.ToJ(), JMatrix.CreateFromQuaternion(rotation.ToJ())), IColliderShape
{
    public Collider Owner { get; } = owner;
}
