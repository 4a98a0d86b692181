/*
 * Each late update writes the translated name of the look at the showroom's CarIndex into the text
 * beside it.
 */
using SchoolDay.Game.Customization;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>The name of the pupil the showroom has on show.</summary>
public sealed class PupilName : Component
{
    public CarSelection Room = null!;

    protected override void OnLateUpdate()
    {
        // An index outside the list leaves the last name standing.
        if (GetComponent<Text>() is { } text && Room.CarIndex >= 0 && Room.CarIndex < LevelLooks.All.Count)
        {
            text.Value = Translator.GetTranslation(LevelLooks.All[Room.CarIndex].Name);
        }
    }
}
