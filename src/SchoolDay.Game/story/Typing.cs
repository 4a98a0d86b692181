/*
 * On start, takes the title at the stored level number from GameManager's tasks, translates it and
 * appends it bit by bit to the Text on the same object.
 */
using System.Collections;
using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Story;

/// <summary>Types the mission title of the level being played, one character at a time.</summary>
public sealed class Typing : Component
{
    public Text txt = null!;

    public string story = "";

    /// <summary>
    /// Seconds waited after each character, so a larger value types slower; at 0.01, 50 characters
    /// add up to half a second of waits.
    /// </summary>
    public float typingSpeed = 0.01f;

    public int currentLevel;

    /// <summary>The level scene's mission titles; none outside a level scene.</summary>
    static string[] Tasks => GameManager.instance?.Tasks ?? [];

    protected override void OnStart()
    {
        currentLevel = Store.GetInt("CurentLevel");
        txt = GetComponent<Text>()!;
        var tasks = Tasks;
        // The level indexes the titles from zero: with 10 titles, 0 to 9 are valid and 10 leaves
        // the text empty.
        if (currentLevel < 0 || currentLevel >= tasks.Length)
        {
            Log.Warning($"No mission title for level {currentLevel}: the level scene lists {tasks.Length}");
            story = "";
        }
        else
        {
            story = Translator.GetTranslation(tasks[currentLevel]);
        }

        // TypeText only appends, so text already in the component would stay in front.
        txt.Value = "";
        StartSequence(TypeText());
    }

    IEnumerator TypeText()
    {
        foreach (var c in story)
        {
            txt.Value += c;
            yield return Wait.Seconds(typingSpeed);
        }
    }
}
