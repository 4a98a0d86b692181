using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Lets a key press a button on the same object, so what a player taps on screen can also be done
/// from the keyboard. The button's own rules apply: a hidden or non-interactable button ignores it.
/// </summary>
public sealed class KeyShortcut : Component
{
    public KeyCode Key = KeyCode.E;

    /// <summary>A second key for the same button (for example Enter beside Space); None for none.</summary>
    public KeyCode AlternativeKey = KeyCode.None;

    protected internal override void OnUpdate()
    {
        if (GameInput.GetKeyDown(Key) || (AlternativeKey != KeyCode.None && GameInput.GetKeyDown(AlternativeKey)))
        {
            GetComponent<Button>()?.Click();
        }
    }
}
