using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Player;

/// <summary>Base of the camera rig: keeps a target (the "Player" by default) and follows it in the chosen phase.</summary>
public abstract class TargetFollower : Component
{
    public const string PlayerTag = "Player";

    public Transform? m_Target;

    public bool m_AutoTargetPlayer = true;

    public UpdateType m_UpdateType = UpdateType.PhysicsStep;

    public Transform? Target
    {
        get => m_Target;
        set => m_Target = value;
    }

    protected abstract void FollowTarget(float deltaTime);

    public virtual void SetTarget(Transform? newTransform) => m_Target = newTransform;

    /// <summary>One follow step for rigs that are driven from outside the frame loop.</summary>
    public void ManualUpdate() => Phase(UpdateType.Manual);

    protected override void OnStart()
    {
        if (m_AutoTargetPlayer)
        {
            FindAndTargetPlayer();
        }
    }

    protected override void OnFixedUpdate() => Phase(UpdateType.PhysicsStep);

    protected override void OnLateUpdate() => Phase(UpdateType.AfterFrame);

    void Phase(UpdateType phase)
    {
        if (m_AutoTargetPlayer && (m_Target == null || !m_Target.SceneObject.ActiveInHierarchy))
        {
            FindAndTargetPlayer();
        }

        if (m_UpdateType == phase)
        {
            FollowTarget(Clock.DeltaTime);
        }
    }

    protected void FindAndTargetPlayer()
    {
        var player = SceneObject.FindWithTag(PlayerTag);
        if (player != null)
        {
            SetTarget(player.Transform);
        }
    }
}
