namespace SchoolDay.Platform.UI;

/// <summary>A button drawn in code this frame: its pixel rectangle and caption.</summary>
public readonly record struct GuiCommand(ScreenRect Rect, string Text);
