using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// Space or Enter continue the conversation, Esc skips it. Read after the frame's updates, so a panel
/// or cutscene the conversation's end brings up doesn't take the same press as its own, and not in
/// the frame the box opens, so the Esc that skipped the cutscene before it doesn't skip it too.
/// </summary>
public sealed class DialogueKeys : Component
{
    public Button Continue = null!;

    public Button Skip = null!;

    bool wasOpen;

    protected override void OnLateUpdate()
    {
        var open = GetComponent<Animator>()!.GetBool("IsOpen");
        var listening = open && wasOpen;
        wasOpen = open;
        if (!listening)
        {
            return;
        }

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
