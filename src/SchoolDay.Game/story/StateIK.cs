using SchoolDay.Platform.IK;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>
/// Ties a routine to this object being shown: showing it restarts the routine and pins the
/// character's hands to their targets, hiding it lets the hands go and ends the action.
/// </summary>
public sealed class StateIK : Component
{
    public Transform? RightHand;

    public Transform? LeftHand;

    public NPCActionTrigger? actionTrigger;

    public FullBodyIK? Body;

    protected override void OnEnabled()
    {
        Body ??= GetComponentInParent<FullBodyIK>();
        SetIk(true);
        actionTrigger?.TriggerActionRepeat();
    }

    protected override void OnDisabled()
    {
        SetIk(false);
        actionTrigger?.EndState();
    }

    public void SetIk(bool status)
    {
        if (Body == null)
        {
            // the routine still plays; only the hands have nothing to pull them
            Log.Error($"StateIK on '{Name}' has no full-body IK to pin the hands with");
            return;
        }

        var weight = status ? 1f : 0f;
        Pin(Body.LeftHand, LeftHand, weight);
        Pin(Body.RightHand, RightHand, weight);
    }

    static void Pin(IKEffector effector, Transform? target, float weight)
    {
        if (target == null)
        {
            return;
        }

        effector.Target = target;
        effector.PositionWeight = weight;
        effector.RotationWeight = weight;
    }
}
