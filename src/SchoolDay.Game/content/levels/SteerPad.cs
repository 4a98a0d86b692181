using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The turning pad: one picture whose left half turns left and right half turns right while a
/// finger or the mouse is on it, or while A/D or the arrow keys are held. <see cref="Value"/> is -1,
/// 0 or 1. It only reads while its picture is on and interactable.
/// </summary>
public sealed class SteerPad : Component, IPointerDown, IPointerUp, IDrag
{
    float pointer;

    public KeyCode[] LeftKeys = [KeyCode.A, KeyCode.LeftArrow];

    public KeyCode[] RightKeys = [KeyCode.D, KeyCode.RightArrow];

    public float Value { get; private set; }

    bool Usable => IsActiveAndEnabled && GetComponent<Image>() is { Enabled: true } && CanvasGroup.InteractableAt(SceneObject);

    public void OnPointerDown(PointerData data) => Aim(data);

    public void OnDrag(PointerData data) => Aim(data);

    public void OnPointerUp(PointerData data) => pointer = 0f;

    protected override void OnUpdate()
    {
        if (!Usable)
        {
            pointer = 0f;
            Value = 0f;
            return;
        }

        var keys = (Array.Exists(RightKeys, GameInput.GetKey) ? 1f : 0f) - (Array.Exists(LeftKeys, GameInput.GetKey) ? 1f : 0f);
        Value = Math.Clamp(pointer + keys, -1f, 1f);
    }

    protected override void OnDisabled() => (pointer, Value) = (0f, 0f);

    void Aim(PointerData data)
    {
        if (Usable && GetComponent<RectTransform>() is { } rect)
        {
            pointer = data.Position.X < rect.ScreenRect.Center.X ? -1f : 1f;
        }
    }
}
