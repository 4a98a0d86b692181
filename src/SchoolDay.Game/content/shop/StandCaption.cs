using SchoolDay.Game.Customization;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Shop;

/// <summary>
/// The words round the stand: the name of the sword on show, its price on the buy panel, and a hint
/// to tap a sword while neither Buy nor Select is offered.
/// </summary>
public sealed class StandCaption : Component
{
    public ShopManager Shop = null!;

    public Text SwordName = null!;

    public Text BuyPrice = null!;

    public SceneObject Hint = null!;

    protected override void OnLateUpdate()
    {
        var shown = Shop.prev_object;
        var index = Array.FindIndex(Shop._weapons[Shop.CurrentWeaponsType]._single_weapon, w => w._weapon == shown);
        SwordName.Value = index >= 0 ? Translator.GetTranslation(Swords.All[index].Name) : "";
        BuyPrice.Value = "$" + Shop.WeaponPrice;
        Hint.SetActive(!Shop.BuyButton.SceneObject.ActiveSelf && !Shop.SelectButton.SceneObject.ActiveSelf);
    }
}
