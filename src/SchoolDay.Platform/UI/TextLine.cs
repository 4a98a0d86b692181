namespace SchoolDay.Platform.UI;

/// <summary>One laid-out line of a text: its string and the pixel position of its top-left corner.</summary>
public readonly record struct TextLine(string Text, float X, float Y, float Width);
