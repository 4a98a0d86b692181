using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// Space or Enter continue the conversation, Esc skips it. Read after the frame's updates, so a panel
/// or cutscene the conversation's end brings up doesn't take the same press as its own.
/// </summary>
public sealed class DialogueKeys : Component
{
    public Button Continue = null!;

    public Button Skip = null!;

    protected override void OnLateUpdate()
    {
        if (GameInput.GetKeyDown(KeyCode.Space) || GameInput.GetKeyDown(KeyCode.Enter))
        {
            Continue.Click();
        }
        else if (GameInput.GetKeyDown(KeyCode.Escape))
        {
            Skip.Click();
        }
    }
}
