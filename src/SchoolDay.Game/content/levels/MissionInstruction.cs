using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>Shows the instruction of the level being played on the opening card.</summary>
public sealed class MissionInstruction : Component
{
    protected override void OnStart()
    {
        if (GameManager.instance is { } game && GetComponent<Text>() is { } text)
        {
            text.Value = Translator.GetTranslation(game.TaskInfo[game.currentLevel]);
        }
    }
}
