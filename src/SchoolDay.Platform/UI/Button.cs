using System.Numerics;
using SchoolDay.Platform.Events;

namespace SchoolDay.Platform.UI;

/// <summary>
/// A clickable control: a click while interactable runs <see cref="OnClick"/>. While pressed the
/// button shrinks to <see cref="PressScale"/> of its size, and springs back on release.
/// </summary>
public sealed class Button : Selectable, IPointerClick
{
    Vector3 restScale = Vector3.One;

    public EventList OnClick { get; set; } = new();

    public float PressScale { get; set; } = 0.95f;

    public void OnPointerClick(PointerData data) => Click();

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
        if (down)
        {
            restScale = Transform.LocalScale;
            Transform.LocalScale = restScale * new Vector3(PressScale, PressScale, 1f);
        }
        else
        {
            Transform.LocalScale = restScale;
        }
    }
}
