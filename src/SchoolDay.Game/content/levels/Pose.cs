using System.Collections;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// Holds a figure in one of the character controller's actions (talking, cheering...) or seats
/// (sitting, driving) from its first frame; <see cref="Celebrate"/> moves it on to cheering.
/// </summary>
public sealed class Pose : Component
{
    public const int Happy = 4;

    public const int Talking = 7;

    /// <summary>The action number, or -1 for none.</summary>
    public int Action = -1;

    /// <summary>A seat flag such as "Sitting" or "Driving", or empty.</summary>
    public string Hold = "";

    Animator animator = null!;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>()!;
        if (Hold.Length > 0)
        {
            animator.SetBool(Hold, true);
        }

        Act(Action);
    }

    public void Celebrate()
    {
        if (animator != null && Action != Happy)
        {
            StartSequence(Change(Happy));
        }
    }

    IEnumerator Change(int action)
    {
        animator.SetBool("Action", false);
        yield return Wait.Seconds(0.3f);
        Act(action);
    }

    void Act(int action)
    {
        Action = action;
        if (action >= 0)
        {
            animator.SetInteger("ActionType", action);
            animator.SetBool("Action", true);
        }
    }
}
