using System.Numerics;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Props;

/// <summary>Puts its object at a marker in one step, stopping it first if it moves by physics.</summary>
public sealed class PositionRotationSet : Component
{
    public void SetPositionAndRotation(Transform t)
    {
        if (GetComponent<PhysicsBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
        }

        Transform.SetPositionAndRotation(t.Position, t.Rotation);
    }
}
