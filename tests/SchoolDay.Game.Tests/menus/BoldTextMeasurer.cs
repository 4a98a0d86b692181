using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Menus;

/// <summary>
/// Characters 0.6 font sizes wide, about the game's bold font on a Latin word ("Freischalten" is 0.58):
/// a layout that fits with it fits on screen, where the plain fake's half-size letters let a long word through.
/// </summary>
public sealed class BoldTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize) => text.Length * fontSize * 0.6f;

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
