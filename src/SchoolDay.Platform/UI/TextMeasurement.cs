using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>The measurer texts lay out with. A host with a real font sets <see cref="Measurer"/> at start-up.</summary>
public static class TextMeasurement
{
    static TextMeasurement() => ProcessState.OnReset(() => Measurer = new FakeTextMeasurer());

    public static ITextMeasurer Measurer { get; set; } = new FakeTextMeasurer();
}
