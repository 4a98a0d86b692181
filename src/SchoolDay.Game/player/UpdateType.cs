namespace SchoolDay.Game.Player;

/// <summary>When a <see cref="TargetFollower"/> moves after its target.</summary>
public enum UpdateType
{
    PhysicsStep = 0,
    AfterFrame = 1,
    Manual = 2,
}
