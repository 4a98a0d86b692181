/*
 * Steps one character through a queued routine. AnimationState only refills the two queues; each
 * ChangeState call then takes at most one spot and one action from them, so a routine is loaded
 * first and stepped afterwards. The move and the animation switch run as separate sequences side
 * by side, and the next ChangeState stops both. The animator hears about the current action
 * through two parameters, the bool Action and the int ActionType.
 */
using System.Collections;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Story;

/// <summary>
/// The character's side of a routine: the spots and actions still to come, each step putting it on
/// the next spot and switching its animator to the next action.
/// </summary>
public sealed class NPCStateManager : Component
{
    public bool isPlayer;

    public Actions Action;

    public Queue<Transform> actionPositons = new();

    public Queue<Actions> actions = new();

    public Animator? m_Animator;

    protected override void OnStart() => Init();

    public void Init()
    {
        m_Animator = GetComponent<Animator>();
        if (!isPlayer && m_Animator != null)
        {
            StartSequence(NextAnimation((int)Action));
        }
    }

    public void AnimationState(NPCState state)
    {
        actions.Clear();
        actionPositons.Clear();
        foreach (var a in state.actions)
        {
            actions.Enqueue(a);
        }

        foreach (var spot in state.ActionPosition)
        {
            actionPositons.Enqueue(spot);
        }
    }

    public void ChangeState()
    {
        // A step still under way would otherwise switch the animator or move the character to its
        // old spot after this step began.
        StopAllSequences();
        if (actions.Count == 0)
        {
            EndState();
        }

        // Spots are used up independently of actions: with 3 spots and 2 actions, the third call
        // ends the action yet still moves the character to the third spot.
        if (actionPositons.Count > 0)
        {
            PositionAndRotaionSet(actionPositons.Dequeue());
        }

        if (actions.Count > 0 && m_Animator != null)
        {
            Action = actions.Dequeue();
            StartSequence(NextAnimation((int)Action));
        }
    }

    public void EndState() => m_Animator?.SetBool("Action", false);

    public IEnumerator NextAnimation(int action)
    {
        var animator = m_Animator!;
        // Asking for the action already playing leaves it running instead of restarting it.
        if (animator.GetBool("Action") && animator.GetInteger("ActionType") == action)
        {
            yield break;
        }

        animator.SetBool("Action", false);
        // Gives the animator time to see Action off; set false and true at once, it would notice
        // no change between two actions.
        yield return Wait.Seconds(0.1f);
        animator.SetBool("Action", true);
        animator.SetInteger("ActionType", action);
        yield return Wait.Seconds(0.5f);
    }

    public void PositionAndRotaionSet(Transform t) => StartSequence(PositionAndRotaionSetIEnumerator(t));

    public IEnumerator PositionAndRotaionSetIEnumerator(Transform t)
    {
        Log.Info($"{Name} animator: {m_Animator?.ToString() ?? "none"}");
        // Root motion stays off around the placement, so the clip's own movement doesn't shift the
        // character while it is put on the spot.
        SetRootMotion(false);
        yield return Wait.Seconds(0.1f);
        Transform.SetPositionAndRotation(t.Position, t.Rotation);
        yield return Wait.Seconds(1f);
        SetRootMotion(true);
    }

    void SetRootMotion(bool on)
    {
        if (m_Animator != null)
        {
            m_Animator.ApplyRootMotion = on;
        }
    }
}
