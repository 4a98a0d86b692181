using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>Writes "Level" and the number of the level being played (counted from 1) into the text on its object.</summary>
public sealed class LevelNumber : Component
{
    public const string Term = "Level";

    protected override void OnEnabled()
    {
        Translator.LanguageChanged += Show;
        Show();
    }

    protected override void OnDisabled() => Translator.LanguageChanged -= Show;

    public static string Of(int level) => Translator.ForDrawing(Translator.GetTranslation(Term, fixForRightToLeft: false) + " " + (level + 1));

    void Show()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.Value = Of(Store.GetInt("CurentLevel"));
        }
    }
}
