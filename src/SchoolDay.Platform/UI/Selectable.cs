using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// A control the pointer can work: it tracks hover and press and tints <see cref="TargetGraphic"/>
/// with the matching colour of <see cref="Colors"/>. It is interactable only when
/// <see cref="Interactable"/> is set and every canvas group above it allows interaction.
/// </summary>
public abstract class Selectable : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp
{
    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    Graphic? target;
    bool targetSet;

    /// <summary>The graphic tinted by state; the image on the same object unless set (null: no tint).</summary>
    public Graphic? TargetGraphic
    {
        get => targetSet ? target : GetComponent<Image>();
        set
        {
            target = value;
            targetSet = true;
        }
    }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(SceneObject);

    public virtual void OnPointerEnter(PointerData data) => IsHovered = true;

    public virtual void OnPointerExit(PointerData data) => IsHovered = false;

    public virtual void OnPointerDown(PointerData data)
    {
        if (IsInteractable())
        {
            IsPressed = true;
            Pressed(true);
        }
    }

    public virtual void OnPointerUp(PointerData data)
    {
        if (IsPressed)
        {
            IsPressed = false;
            Pressed(false);
        }
    }

    /// <summary>Called when a press starts (true) or ends (false).</summary>
    protected virtual void Pressed(bool down) { }

    protected internal override void OnDisabled()
    {
        IsHovered = false;
        if (IsPressed)
        {
            IsPressed = false;
            Pressed(false);
        }
    }

    protected internal override void OnLateUpdate()
    {
        if (TargetGraphic is not { } graphic)
        {
            return;
        }

        var disabled = !IsInteractable();
        graphic.ColorOverride = disabled ? Colors.DisabledFill : null;
        graphic.Tint = disabled ? (Colors.DisabledFill == null ? Colors.Disabled : Color.White)
            : IsPressed ? Colors.Pressed
            : IsHovered ? Colors.Hovered
            : Colors.Normal;
    }
}
