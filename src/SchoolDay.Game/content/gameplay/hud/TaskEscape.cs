using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// While a mini-game has the screen (a tap task, the maths quiz, the jigsaw) the home button is hidden
/// with the other controls and the game itself has no use for Esc: Esc asks whether to leave, as the
/// home button would, so no task keeps the player from the way back. It looks after the frame's updates,
/// so whatever does want Esc (a pop-up over the task) has it first.
/// </summary>
public sealed class TaskEscape : Component
{
    public SceneObject Prompt = null!;

    public SceneObject[] Tasks = [];

    protected override void OnLateUpdate()
    {
        if (!Prompt.ActiveSelf && Array.Exists(Tasks, t => t.ActiveInHierarchy) && GameInput.TakeKeyDown(KeyCode.Escape))
        {
            Prompt.SetActive(true);
        }
    }
}
