using System.Collections;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Ads;

/// <summary>
/// Fills the in-house ad objects with the game's own promotions (no other apps are promoted, and
/// nothing is fetched): each list slot waiting for an item gets one, and every shown promotion
/// text takes the current promotion, turn by turn.
/// </summary>
public sealed class MoreAppsHandler : Component
{
    public const string ItemTemplate = "Scroll View AppItem";

    int turn;

    public static MoreAppsHandler? instance => SharedInstance<MoreAppsHandler>.Current;

    protected override void OnCreate() => SharedInstance<MoreAppsHandler>.TryRegister(this);

    public IEnumerator updateUI(int first)
    {
        turn = first;
        foreach (var slot in SceneObject.FindComponents<ScrollViewAdd>())
        {
            Fill(slot);
        }

        foreach (var text in SceneObject.FindComponents<PromotionText>())
        {
            var promotion = HousePromotion.All[turn++ % HousePromotion.All.Count];
            text.Show(Translator.GetTranslation(promotion.Heading), Translator.GetTranslation(promotion.Line));
        }

        yield break;
    }

    static void Fill(ScrollViewAdd slot)
    {
        if (slot.AdLoaded || Resources.Load(ItemTemplate) is not { } template)
        {
            return;
        }

        var item = SceneObject.Instantiate(template, slot.Transform);
        item.Transform.SetAsFirstSibling();
    }
}
