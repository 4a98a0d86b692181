/*
 * Holds the example screen's controls and answers their events: the volume slider calls ShowVolume
 * and the rate button calls OpenRating, both bound by name.
 */
using SchoolDay.Platform.Dialogs;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Examples;

/// <summary>The example screen's own operations, bound by name from its buttons and slider.</summary>
public sealed class UiExampleScreen : Component
{
    public Slider? Volume { get; set; }

    public Text? VolumeText { get; set; }

    public InputField? Answer { get; set; }

    public ScrollView? List { get; set; }

    public void ShowVolume(float value)
    {
        // A value from 0 to 1 becomes a whole percentage, so 0.256 shows 26%.
        VolumeText?.Value = $"{MathF.Round(value * 100f)}%";
    }

    public void OpenRating() =>
        DialogService.Show(new DialogRequest("Rate us", "Do you enjoy School Day?", "Yes", "Later", "https://example.com/schoolday"));
}
