using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>Base of every collider; trigger callbacks hand the other collider to both objects.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
}
