using SchoolDay.Game.Core;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// The completion panel says when the day is over, its next button then starting a new day; and its
/// double reward is taken once per completion, the button greying out after the press.
/// </summary>
public sealed class CompletionHeading : Component
{
    public const string ActivityDone = "Well done!";

    public const string DayDone = "Day complete";

    public Text Heading = null!;

    public Text NextCaption = null!;

    public Button DoubleReward = null!;

    /// <summary>Bound after the double-reward button's payment.</summary>
    public void RewardTaken() => DoubleReward.Interactable = false;

    protected override void OnEnabled()
    {
        DoubleReward.Interactable = true;
        var last = IsLastActivity();
        Heading.Value = Translator.GetTranslation(last ? DayDone : ActivityDone);
        NextCaption.Value = Translator.GetTranslation(last ? "New day" : "Next");
    }

    static bool IsLastActivity() =>
        ActivityManager.Instance is { } day && SaveManager.Instance is { } save && save.Activity >= day.Activity.Length - 1;
}
