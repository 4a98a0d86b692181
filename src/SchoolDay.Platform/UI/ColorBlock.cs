using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.UI;

/// <summary>The tints a control gives its target graphic in each state.</summary>
public sealed record ColorBlock(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    public static ColorBlock Default { get; } = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.85f, 0.85f, 0.85f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
