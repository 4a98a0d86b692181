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

    /// <summary>
    /// Only while nothing covers the button (a pointer could reach it), and only one such shortcut acts
    /// on a press: Esc closes the panel on top, not also the screen under it.
    /// </summary>
    public bool OnlyWhenUncovered;

    protected internal override void OnUpdate()
    {
        // the cover test is a hit test of every canvas: only worth it on a frame the key went down
        if ((Down(Key) || Down(AlternativeKey)) && (!OnlyWhenUncovered || (Uncovered() && (Take(Key) || Take(AlternativeKey)))))
        {
            GetComponent<Button>()?.Click();
        }
    }

    static bool Down(KeyCode key) => key != KeyCode.None && !Typed(key) && GameInput.GetKeyDown(key);

    static bool Take(KeyCode key) => key != KeyCode.None && !Typed(key) && GameInput.TakeKeyDown(key);

    /// <summary>A letter, digit or space goes into the text field being typed into, not to a button: P in a word pauses nothing.</summary>
    static bool Typed(KeyCode key) =>
        InputField.Focused is { IsActiveAndEnabled: true } && (key is >= KeyCode.A and <= KeyCode.Alpha9 || key == KeyCode.Space);

    bool Uncovered() => GetComponent<Button>() is { } b && b.IsInteractable() && UiScreen.IsUncovered(b);
}
