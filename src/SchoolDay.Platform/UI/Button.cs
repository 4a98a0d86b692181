using SchoolDay.Platform.Events;

namespace SchoolDay.Platform.UI;

/// <summary>
/// A clickable control: a click while interactable runs <see cref="OnClick"/>. While pressed the
/// button draws at <see cref="PressScale"/> of its size about its pivot (apart from any tween of its
/// scale), and springs back on release.
/// </summary>
public sealed class Button : Selectable, IPointerClick
{
    public EventList OnClick { get; set; } = new();

    public float PressScale { get; set; } = 0.95f;

    public void OnPointerClick(PointerData data)
    {
        KeyboardNavigation.Clicked(this);
        Click();
    }

    /// <summary>Clicks the button as the pointer would: nothing happens unless it is interactable.</summary>
    public void Click()
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    protected override void Pressed(bool down)
    {
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.FeedbackScale = down ? PressScale : 1f;
        }
    }
}
