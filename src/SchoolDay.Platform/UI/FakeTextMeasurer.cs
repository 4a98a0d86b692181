namespace SchoolDay.Platform.UI;

/// <summary>Every character half the font size wide, lines 1.2 font sizes apart: texts lay out the same on every machine.</summary>
public sealed class FakeTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize) => text.Length * fontSize * 0.5f;

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
