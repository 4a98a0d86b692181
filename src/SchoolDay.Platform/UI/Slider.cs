using System.Numerics;
using SchoolDay.Platform.Events;

namespace SchoolDay.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers optional), shown by
/// stretching <see cref="FillRect"/> across the slider from the left (the right, mirrored) and placing the optional
/// <see cref="HandleRect"/>. Dragging along it sets the value; a non-interactable slider is a progress bar.
/// <see cref="OnValueChanged"/> runs whenever the value actually changes.
/// </summary>
public sealed class Slider : Selectable, IDrag, IBeginDrag
{
    float min;
    float max = 1f;
    float value;
    bool wholeNumbers;

    public EventList<float> OnValueChanged { get; set; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => min;
        set => SetRange(value, max);
    }

    public float MaxValue
    {
        get => max;
        set => SetRange(min, value);
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Value = this.value;
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => max > min ? (value - min) / (max - min) : 0f;
        set => Value = min + ((max - min) * value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override void OnPointerDown(PointerData data)
    {
        base.OnPointerDown(data);
        FollowPointer(data);
    }

    public void OnBeginDrag(PointerData data) => FollowPointer(data);

    public void OnDrag(PointerData data) => FollowPointer(data);

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        UpdateVisuals();
    }

    void FollowPointer(PointerData data)
    {
        if (!IsInteractable())
        {
            return;
        }

        var rect = GetComponent<RectTransform>();
        if (rect?.ScreenRect is { Width: > 0 } r)
        {
            // mirrored, the fill grows from the right edge
            var along = rect.Placement.Mirrored ? r.Right - data.Position.X : data.Position.X - r.X;
            NormalizedValue = Math.Clamp(along / r.Width, 0f, 1f);
        }
    }

    void SetRange(float newMin, float newMax)
    {
        min = newMin;
        max = Math.Max(newMin, newMax);
        Value = value;
    }

    void Set(float v, bool notify)
    {
        var clamped = Math.Clamp(wholeNumbers ? MathF.Round(v) : v, min, max);
        if (clamped == value)
        {
            return;
        }

        value = clamped;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
        }

        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(t, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(t, HandleRect.AnchorMax.Y);
        }
    }
}
