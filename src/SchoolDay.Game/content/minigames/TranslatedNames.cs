using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// Gives the picture quiz its names in the player's language each time it is shown (and when the
/// language changes), so a child types the word she knows: "manzana", not "apple".
/// </summary>
public sealed class TranslatedNames : Component
{
    public QuestionManager? Quiz;

    public string[] Terms = [];

    public void Refresh()
    {
        if (Quiz != null)
        {
            Quiz.Images_Names = [.. Terms.Select(t => Translator.GetTranslation(t, fixForRightToLeft: false))];
        }
    }

    protected override void OnEnabled()
    {
        Translator.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => Translator.LanguageChanged -= Refresh;
}
