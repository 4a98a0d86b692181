using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Story;

/// <summary>Presses a button from an event list, as if the player had, shown or not.</summary>
public sealed class ButtonInvoker : Component
{
    public Button Button = null!;

    public void OnClickInvokeButtton() => Button.OnClick.Invoke();
}
