using SchoolDay.Game.Menus;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>
/// Opens the activity list with the focus on the card the player is due to play next, where the day
/// was left off, so a keyboard player coming back goes on with Enter rather than walking the ring over
/// from the first card; a stored activity that is still locked leaves it on the first.
/// </summary>
public sealed class FocusNextCard : Component
{
    public ActivitySelection Selection = null!;

    public KeyboardNavigation Keys = null!;

    protected override void OnStart()
    {
        var next = Math.Clamp(Store.GetInt("Activity"), 0, Selection.Levels.Length - 1);
        if (next <= Store.GetInt("UnlockActivity"))
        {
            // the list's own start may already have put the ring on the first card, or may come after this
            Keys.FirstFocus = Selection.Levels[next];
            Keys.Focus(Selection.Levels[next]);
        }
    }
}
