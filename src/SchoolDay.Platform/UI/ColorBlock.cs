using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.UI;

/// <summary>
/// The tints a control gives its target graphic in each state. With <see cref="DisabledFill"/> set, a
/// disabled control is drawn in that colour instead of its own tinted one (the grey of disabled buttons).
/// </summary>
public sealed record ColorBlock(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    public Color? DisabledFill { get; init; }

    public static ColorBlock Default { get; } = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.85f, 0.85f, 0.85f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>Pill buttons: disabled ones turn the game's disabled grey.</summary>
    public static ColorBlock Pill { get; } = Default with { DisabledFill = UiStyle.DisabledGrey };
}
