namespace SchoolDay.Platform.UI;

/// <summary>Font metrics for laying out texts; the desktop host supplies the real font's, tests a fixed fake.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of <paramref name="text"/> on one line at <paramref name="fontSize"/> pixels.</summary>
    float MeasureWidth(string text, float fontSize);

    /// <summary>Distance in pixels from one line's top to the next one's.</summary>
    float LineHeight(float fontSize);
}
