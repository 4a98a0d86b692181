using SchoolDay.Platform.Events;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// A one-line text entry. A click focuses it; while focused, typed characters go in at the caret
/// (filtered by <see cref="ContentType"/>, up to <see cref="CharacterLimit"/>; 0 is no limit),
/// Backspace deletes before the caret, the arrow keys move it, and Enter or a press elsewhere ends the
/// edit. <see cref="TextComponent"/> shows the text (or <see cref="Placeholder"/> while empty), typed
/// Arabic shaped and in drawing order; a renderer draws the caret at <see cref="CaretRect"/>, after
/// <see cref="CaretPosition"/> characters, while <see cref="IsFocused"/>.
/// </summary>
public sealed class InputField : Selectable, IPointerClick
{
    static InputField? focused;
    string text = "";

    static InputField() => ProcessState.OnReset(() => focused = null);

    /// <summary>The field being typed into; focusing one ends the edit of the one before.</summary>
    public static InputField? Focused => focused is { IsDestroyed: false } f ? f : null;

    public EventList<string> OnValueChanged { get; set; } = new();

    public EventList<string> OnEndEdit { get; set; } = new();

    public Text? TextComponent { get; set; }

    public Text? Placeholder { get; set; }

    public ContentType ContentType { get; set; }

    public int CharacterLimit { get; set; }

    public int CaretPosition { get; private set; }

    public bool IsFocused { get; private set; }

    /// <summary>
    /// Where to draw the caret: a 2-pixel bar one line high after <see cref="CaretPosition"/> characters,
    /// counted from the right end of a line drawn right to left.
    /// </summary>
    public ScreenRect CaretRect
    {
        get
        {
            if (TextComponent == null)
            {
                return default;
            }

            var measurer = TextMeasurement.Measurer;
            var px = TextComponent.ScreenFontSize;
            var line = TextComponent.Lines.FirstOrDefault();
            var before = text[..CaretPosition];
            var x = RightToLeftFixer.Fix(text) == text
                ? line.X + measurer.MeasureWidth(before, px)
                : line.X + line.Width - measurer.MeasureWidth(RightToLeftFixer.Fix(before), px);
            return new ScreenRect(x, line.Y, 2f, measurer.LineHeight(px));
        }
    }

    public string Value
    {
        get => text;
        set
        {
            var next = value ?? "";
            if (CharacterLimit > 0 && next.Length > CharacterLimit)
            {
                next = next[..CharacterLimit];
            }

            if (next == text)
            {
                return;
            }

            text = next;
            CaretPosition = Math.Min(CaretPosition, text.Length);
            Show();
            OnValueChanged.Invoke(text);
        }
    }

    public void OnPointerClick(PointerData data) => Focus();

    public void Focus()
    {
        if (IsInteractable())
        {
            if (Focused != this)
            {
                Focused?.EndEdit();
            }

            focused = this;
            IsFocused = true;
            CaretPosition = text.Length;
        }
    }

    /// <summary>Ends the edit, reporting the text to <see cref="OnEndEdit"/>.</summary>
    public void EndEdit()
    {
        if (IsFocused)
        {
            IsFocused = false;
            if (focused == this)
            {
                focused = null;
            }

            OnEndEdit.Invoke(text);
        }
    }

    protected internal override void OnStart() => Show();

    protected internal override void OnUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        // a panel over the field took it out of use: what is typed now is meant for that panel
        if (!IsInteractable())
        {
            EndEdit();
            return;
        }

        var input = InputState.Current;
        foreach (var c in input.TypedText)
        {
            Type(c);
        }

        Keys(input);
        if (input.GetMouseButtonDown(MouseButton.Left) && !Under(input))
        {
            EndEdit();
        }
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        EndEdit();
    }

    void Keys(InputState input)
    {
        if (input.GetKeyDown(KeyCode.Backspace) && CaretPosition > 0)
        {
            var at = CaretPosition - 1;
            CaretPosition = at;
            Value = text.Remove(at, 1);
        }

        // the arrows move the caret the way they point on screen: back through a line drawn right to left goes right
        var back = RightToLeftFixer.Fix(text) == text ? KeyCode.LeftArrow : KeyCode.RightArrow;
        if (input.GetKeyDown(back))
        {
            CaretPosition = Math.Max(0, CaretPosition - 1);
        }

        if (input.GetKeyDown(back == KeyCode.LeftArrow ? KeyCode.RightArrow : KeyCode.LeftArrow))
        {
            CaretPosition = Math.Min(text.Length, CaretPosition + 1);
        }

        if (input.GetKeyDown(KeyCode.Enter))
        {
            EndEdit();
        }
    }

    void Type(char c)
    {
        if (char.IsControl(c) || !Accepts(c) || (CharacterLimit > 0 && text.Length >= CharacterLimit))
        {
            return;
        }

        var at = CaretPosition;
        CaretPosition = at + 1;
        Value = text.Insert(at, c.ToString());
    }

    bool Accepts(char c) => ContentType switch
    {
        ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && CaretPosition == 0 && !text.Contains('-')),
        _ => true,
    };

    bool Under(InputState input)
    {
        var hit = UiScreen.HitTest(input.MousePosition);
        return hit != null && hit.Transform.IsChildOf(Transform);
    }

    void Show()
    {
        if (TextComponent != null)
        {
            TextComponent.Value = RightToLeftFixer.Fix(text);
        }

        Placeholder?.SceneObject.SetActive(text.Length == 0);
    }
}
