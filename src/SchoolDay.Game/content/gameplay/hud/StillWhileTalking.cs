using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// While the conversation box is open the keyboard doesn't walk her away, and the Space that
/// continues the conversation doesn't make her jump, then or once it closes.
/// </summary>
public sealed class StillWhileTalking : Component
{
    bool holding;
    bool couldControl;

    protected override void OnLateUpdate()
    {
        var input = GameManager2.Instance?.Player?.GetComponent<PlayerInput>();
        if (input == null)
        {
            return;
        }

        var open = GetComponent<Animator>()!.GetBool("IsOpen");
        if (open || holding)
        {
            input.m_Jump = false;
        }

        if (open && !holding)
        {
            couldControl = input.CanControl;
            input.CanControl = false;
            holding = true;
        }
        else if (!open && holding)
        {
            input.CanControl = couldControl;
            holding = false;
        }
    }
}
