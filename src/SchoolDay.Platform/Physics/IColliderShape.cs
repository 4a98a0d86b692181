namespace SchoolDay.Platform.Physics;

/// <summary>Marks the shapes our colliders put into the world, so queries can map hits back.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}
