using SchoolDay.Game.Core;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>The completion panel says when the day is over; its next button then starts a new day.</summary>
public sealed class CompletionHeading : Component
{
    public const string ActivityDone = "Well done!";

    public const string DayDone = "Day complete";

    public Text Heading = null!;

    public Text NextCaption = null!;

    protected override void OnEnabled()
    {
        var last = IsLastActivity();
        Heading.Value = Translator.GetTranslation(last ? DayDone : ActivityDone);
        NextCaption.Value = Translator.GetTranslation(last ? "New day" : "Next");
    }

    static bool IsLastActivity() =>
        ActivityManager.Instance is { } day && SaveManager.Instance is { } save && save.Activity >= day.Activity.Length - 1;
}
