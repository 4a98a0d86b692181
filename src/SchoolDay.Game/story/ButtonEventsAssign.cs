/*
 * Offers a shared button for one press at a time. AssignEvents shows it with Events as its
 * listener; the press runs the authored list, then any attached conditional reaction, and finally
 * clears the listeners and hides the button.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Story;

/// <summary>Offers the HUD's action button with a chosen picture; one press fires the list and takes the button away.</summary>
public sealed class ButtonEventsAssign : Component
{
    public Button? Button;

    public ButtonSpriteType Sprite = ButtonSpriteType.None;

    public EventList OnButtonClick = new();

    public ConditionalTriggerEvents? ConditionalEvents;

    public void AssignEvents()
    {
        if (Button == null)
        {
            Log.Error("Button Not Assigned");
            return;
        }

        Button.SceneObject.SetActive(true);
        // Listeners from an earlier offer go first; otherwise offering twice would run Events
        // twice on one press.
        Button.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(Events);
        // None leaves the button's present picture; any other value is used directly as the index
        // into ActionButtonSprite, so enum and array must keep the same order.
        if (Sprite != ButtonSpriteType.None)
        {
            Button.GetComponent<Image>()!.Sprite = UIManager.Instance!.ActionButtonSprite[(int)Sprite];
        }
    }

    public void Events()
    {
        OnButtonClick?.Invoke();
        ConditionalEvents?.OnTriggerEvent?.Invoke();
        Button!.OnClick.RemoveAllListeners();
        Button.SceneObject.SetActive(false);
    }

    public void AddConditionalEvent(ConditionalTriggerEvents events) => ConditionalEvents = events;

    public void RemoveConditionalEvent() => ConditionalEvents = null;
}
