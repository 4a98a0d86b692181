using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>Keeps a quiz's answer field ready for typing while the quiz is shown, so the player needn't click it after every check.</summary>
public sealed class TypingFocus : Component
{
    public InputField? Field;

    protected override void OnUpdate()
    {
        if (Field != null && InputField.Focused == null && Field.IsInteractable())
        {
            Field.Focus();
        }
    }
}
