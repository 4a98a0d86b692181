/*
 * Passes one authored state to the Actor named inside it. Enabling loads the state through Init,
 * and TriggerAction then advances it, so loading comes before advancing.
 */
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>Feeds one routine to its character: loaded each time this is shown, advanced a step per trigger.</summary>
public sealed class NPCActionTrigger : Component
{
    public NPCState state = new();

    protected override void OnEnabled() => Init();

    public void Init()
    {
        if (HasActor())
        {
            state.Actor!.AnimationState(state);
        }
    }

    public void TriggerAction()
    {
        if (HasActor())
        {
            state.Actor!.ChangeState();
        }
    }

    public void TriggerActionRepeat()
    {
        // Loads the state again before advancing, so a repeat does not depend on which step the
        // actor had reached.
        Init();
        TriggerAction();
    }

    public void EndState()
    {
        if (HasActor())
        {
            state.Actor!.EndState();
        }
    }

    /// <summary>
    /// Guards each call on the actor: without one, the error is logged and the caller does nothing.
    /// </summary>
    bool HasActor()
    {
        if (state.Actor != null)
        {
            return true;
        }

        Log.Error("There is NPC Manager Attached");
        return false;
    }
}
