using SchoolDay.Platform.Events;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// A button held rather than clicked, by a finger, the mouse or a key: <see cref="OnPress"/> when the
/// hold begins, <see cref="OnRelease"/> when it ends. While held by the pointer, dragging sideways
/// reads as <see cref="DragX"/> (-1 to 1), so one finger or the mouse can walk and steer at once.
/// It only takes a hold while its picture is on and interactable, and lets go when that ends.
/// </summary>
public sealed class HoldButton : Component, IPointerDown, IPointerUp, IDrag
{
    /// <summary>Pixels of sideways drag for a full turn, at the 1080-line reference.</summary>
    const float FullDrag = 110f;

    public EventList OnPress = new();

    public EventList OnRelease = new();

    public KeyCode[] Keys = [];

    bool pointer;
    bool key;
    float pressX;

    public bool IsHeld { get; private set; }

    public float DragX { get; private set; }

    bool Usable => IsActiveAndEnabled && GetComponent<Image>() is { Enabled: true } && CanvasGroup.InteractableAt(SceneObject);

    public void OnPointerDown(PointerData data)
    {
        if (Usable)
        {
            pointer = true;
            pressX = data.Position.X;
            Refresh();
        }
    }

    public void OnDrag(PointerData data)
    {
        if (pointer)
        {
            var scale = Runtime.Services.ScreenHeight / 1080f;
            DragX = Math.Clamp((data.Position.X - pressX) / (FullDrag * Math.Max(scale, 0.1f)), -1f, 1f);
        }
    }

    public void OnPointerUp(PointerData data)
    {
        pointer = false;
        Refresh();
    }

    protected override void OnUpdate()
    {
        var usable = Usable;
        pointer &= usable;
        key = usable && Array.Exists(Keys, GameInput.GetKey);
        Refresh();
    }

    protected override void OnDisabled()
    {
        pointer = key = false;
        Refresh();
    }

    void Refresh()
    {
        if (!pointer)
        {
            DragX = 0f;
        }

        var held = pointer || key;
        if (held == IsHeld)
        {
            return;
        }

        IsHeld = held;
        (held ? OnPress : OnRelease).Invoke();
    }
}
