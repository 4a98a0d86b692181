using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Customization;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Shop;

/// <summary>
/// The shop's screen: back at the top left, the title, the cash at the top right; at the left the
/// category button with its picture over the list of sword cards (a padlock and the price over each
/// one not owned); at the right of the stand the name and price of the sword on the stand with Buy or
/// Select; the buy panel, the not-enough-cash notice and the loading screen.
/// </summary>
internal static class WeaponShopHud
{
    const float CardWidth = 226f;
    const float CardHeight = 150f;
    const float Gap = 12f;
    const float Inset = 24f;

    public static void Build(ShopManager shop, AudioSource click, SceneObject[] previews, Sprite category, Sprite[] cards)
    {
        var canvas = Ui.Canvas("Canvas");

        // the sword list runs the reference height: a wider window shrinks it rather than cut its last row off
        canvas.FitWhole = true;
        var back = MenuParts.Back(canvas, click);
        back.OnClick.Bind(shop, nameof(ShopManager.Back));
        MenuParts.TitlePlate(canvas, "Weapon Shop");
        shop.CashText = MenuParts.CashBadge(canvas, new Vector2(-40f, 44f));

        var side = Ui.Panel(canvas, "Weapons", new Vector2(560f, 870f), new Vector2(40f, 170f), Anchors.TopLeft);
        side.RaycastTarget = false;
        var list = List(side, shop, click, previews, cards);
        Category(side, shop, click, category);
        var caption = Stand(canvas, shop, click);
        (shop.BuyPanel, caption.BuyPrice) = BuyPanel(canvas, shop, click);
        shop.insufficientCash = NotEnough(canvas);
        MenuParts.Notice(canvas);
        var loading = MenuLoadingPanel.Build(canvas, slider: false);
        shop.Loading = loading.Panel;
        shop.LoadingText = loading.Percent;
        MenuParts.Keyboard(canvas, list[0]);
    }

    /// <summary>
    /// The category button (its press plays the select animation and unfolds the picker) with the
    /// category's picture, and the picker, one entry per category, which shows that category's list.
    /// </summary>
    static void Category(Image side, ShopManager shop, AudioSource click, Sprite picture)
    {
        var holder = Ui.Element(side, "Category", new Vector2(512f, 600f), new Vector2(0f, 24f), Anchors.Top);
        var animator = holder.SceneObject.AddComponent<Animator>();
        animator.Controller = ShopAnimations.Category;
        shop.ShopAnimator = animator;

        var header = Ui.Image(holder, ShopAnimations.Header, UiStyle.Sunflower, new Vector2(512f, 130f), Vector2.Zero, Anchors.Top);
        header.CornerRadius = 32f;
        header.Shadow = true;
        var button = header.SceneObject.AddComponent<Button>();
        button.Colors = ColorBlock.Pill;
        button.OnClick.Bind(shop, nameof(ShopManager.WeaponSelect));
        MenuParts.Clicks(button, click);
        shop.WeaponImages = [picture];
        shop.SelectedWeapon = Ui.Image(header, "Picture", Color.White, new Vector2(110f, 110f), new Vector2(10f, 0f), Anchors.Left, picture);
        shop.SelectedWeapon.CornerRadius = 24f;
        shop.SelectedWeapon.RaycastTarget = false;
        var title = MenuParts.Term(header, "Title", "Swords", UiStyle.Heading, new Vector2(360f, 110f), new Vector2(140f, 0f), Anchors.Left, TextAlignment.MiddleLeft);
        title.BestFit = true;

        var picker = Ui.Panel(holder, ShopAnimations.Picker, new Vector2(480f, 150f), new Vector2(0f, 140f), Anchors.Top);
        picker.RectTransform.Pivot = new Vector2(0.5f, 0f);
        picker.Shadow = true;
        picker.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        foreach (var type in Enum.GetValues<WeaponType>())
        {
            var entry = MenuParts.Pill(picker, type + " Category", "Swords", new Vector2(420f, 100f), new Vector2(0f, 25f + ((int)type * 110f)), Anchors.Top, click, ButtonStyle.Secondary);
            entry.OnClick.Bind(shop, nameof(ShopManager.ChangeWeaponType), (int)type);
            entry.OnClick.Bind(shop, nameof(ShopManager.CategorySelect), (int)type);
        }
    }

    /// <summary>The scroll view of the sword cards, two to a row, in reading order; card i shows sword i, and every card after the first has its padlock.</summary>
    static Button[] List(Image side, ShopManager shop, AudioSource click, SceneObject[] previews, Sprite[] cards)
    {
        var scroll = UiControls.ScrollList(side, "Scroll", new Vector2(512f, 690f), horizontal: false, new Vector2(0f, 166f), Anchors.Top);
        var animator = scroll.SceneObject.AddComponent<Animator>();
        animator.Controller = ShopAnimations.List;
        shop.ScrollViewAnimator = animator;
        shop.Scroll = scroll.SceneObject;
        var content = scroll.Content!;
        content.SceneObject.Name = "Swords";
        // laid out here rather than by the list's layout group, so the cards are in place on the
        // first frame, when the keyboard's focus goes to the first of them
        content.GetComponent<VerticalLayoutGroup>()!.Enabled = false;
        content.GetComponent<ContentSizeFitter>()!.Enabled = false;
        var rows = (Swords.Count + 1) / 2;
        content.SizeDelta = new Vector2(0f, (rows * (CardHeight + Gap)) + Gap);
        shop.ScrollViews = [content];

        var weapons = new ShopManager.SingleWeapon[Swords.Count];
        var locks = new List<Image>();
        for (var i = 0; i < Swords.Count; i++)
        {
            var at = new Vector2(Inset + (i % 2 * (CardWidth + Gap)), Gap + (i / 2 * (CardHeight + Gap)));
            var (card, locked) = Card(content, i, at, cards[i], click);
            card.OnClick.Bind(shop, nameof(ShopManager.ShowWeapon), i);
            weapons[i] = new ShopManager.SingleWeapon { _button = card, _weapon = previews[i], price = Swords.All[i].Price };
            if (locked != null)
            {
                locks.Add(locked);
            }
        }

        shop.SwordsLock = [.. locks];
        shop._weapons = [new ShopManager.Weapons { name = nameof(WeaponType.Sword), weaponType = WeaponType.Sword, Buttons_Parent = content.SceneObject, _single_weapon = weapons }];
        return [.. weapons.Select(w => w._button)];
    }

    /// <summary>The sword's picture at the left; at the right a tick, covered while it is locked by a padlock over its price.</summary>
    static (Button Card, Image? Lock) Card(RectTransform content, int index, Vector2 at, Sprite picture, AudioSource click)
    {
        var face = Ui.Image(content, $"Sword {index}", Color.FromHex("#FFF6E8"), new Vector2(CardWidth, CardHeight), at, Anchors.TopLeft);
        face.CornerRadius = 28f;
        face.Shadow = true;
        var button = face.SceneObject.AddComponent<Button>();
        button.Colors = ColorBlock.Default;
        MenuParts.Clicks(button, click);
        var image = Ui.Image(face, "Picture", Color.White, new Vector2(132f, 132f), new Vector2(9f, 0f), Anchors.Left, picture);
        image.CornerRadius = 22f;
        image.RaycastTarget = false;
        var tick = Ui.Label(face, "Owned", Menus.MenuIcons.Check, UiStyle.Heading, new Vector2(76f, 76f), new Vector2(-8f, 0f), Anchors.Right);
        tick.Color = UiStyle.Teal;
        if (index == 0)
        {
            return (button, null);
        }

        var locked = Ui.Image(face, "Lock", UiStyle.Sunflower, new Vector2(76f, 132f), new Vector2(-9f, 0f), Anchors.Right);
        locked.CornerRadius = 22f;
        locked.RaycastTarget = false;
        Padlock.Build(locked, new Vector2(0f, 10f), Anchors.Top, 60f);
        var price = Ui.Label(locked, "Price", "$" + Swords.All[index].Price, UiStyle.Small * 0.8f, new Vector2(76f, 40f), new Vector2(0f, -12f), Anchors.Bottom);
        price.BestFit = true;
        price.Wrap = false;
        return (button, locked);
    }

    /// <summary>The card at the right of the stand: the sword's name, its price (or OWNED) with a coin, and Buy or Select.</summary>
    static StandCaption Stand(Canvas canvas, ShopManager shop, AudioSource click)
    {
        var panel = Ui.Panel(canvas, "Stand", new Vector2(420f, 440f), new Vector2(-40f, 60f), Anchors.Right);
        panel.RaycastTarget = false;
        var caption = panel.SceneObject.AddComponent<StandCaption>();
        caption.Shop = shop;
        caption.SwordName = Ui.Label(panel, "Name", "", UiStyle.Heading, new Vector2(360f, 140f), new Vector2(0f, 24f), Anchors.Top);
        caption.SwordName.BestFit = true;
        caption.SwordName.MinSize = UiStyle.Body;
        shop.WeaponPriceText = Ui.Label(panel, "Price", "", UiStyle.Heading * 0.8f, new Vector2(260f, 80f), new Vector2(50f, 170f), Anchors.Top, TextAlignment.MiddleLeft);
        HudParts.Coin(shop.WeaponPriceText, 60f, new Vector2(-76f, 0f), Anchors.Left);
        shop.WeaponPriceText.SceneObject.SetActive(false);
        var hint = MenuParts.Term(panel, "Hint", "Tap a sword to look at it", UiStyle.Body, new Vector2(360f, 200f), new Vector2(0f, -30f), Anchors.Bottom);
        hint.Color = UiStyle.Teal;
        caption.Hint = hint.SceneObject;

        shop.BuyButton = Action(panel, "Buy", "Buy", click, ButtonStyle.Primary, Menus.MenuIcons.Star);
        shop.BuyButton.OnClick.Bind(shop, nameof(ShopManager.Buy));
        shop.SelectButton = Action(panel, "Select", "Select", click, ButtonStyle.Secondary, Menus.MenuIcons.Check);
        shop.SelectButton.OnClick.Bind(shop, nameof(ShopManager.Select));
        return caption;
    }

    static Button Action(Image panel, string name, string term, AudioSource click, ButtonStyle style, string icon)
    {
        var button = MenuParts.Pill(panel, name, term, new Vector2(330f, 120f), new Vector2(0f, -36f), Anchors.Bottom, click, style, icon);
        button.GetComponent<Image>()!.Shadow = true;
        MenuParts.Enter(button);
        button.SceneObject.SetActive(false);
        return button;
    }

    static (SceneObject Panel, Text Price) BuyPanel(Canvas canvas, ShopManager shop, AudioSource click)
    {
        var (holder, panel) = MenuParts.Modal(canvas, "BuyPanel", new Vector2(820f, 540f));
        MenuParts.Heading(panel, "Buy this sword?", 740f);
        MenuParts.Term(panel, "Message", "Pay with the cash you have won and carry it in every level.", UiStyle.Body, new Vector2(720f, 130f), new Vector2(0f, 130f), Anchors.Top);
        var price = Ui.Element(panel, "Price", new Vector2(300f, 70f), new Vector2(0f, 262f), Anchors.Top);
        HudParts.Coin(price, 56f, new Vector2(40f, 0f), Anchors.Left);
        var amount = Ui.Label(price, "Amount", "", UiStyle.Heading, new Vector2(200f, 70f), new Vector2(110f, 0f), Anchors.Left, TextAlignment.MiddleLeft);
        amount.Color = UiStyle.Navy;
        MenuParts.Answers(panel, click, shop, nameof(ShopManager.Yes), nameof(ShopManager.No));
        return (holder, amount);
    }

    /// <summary>A red strip under the stand that the shop shows for a few seconds; it takes no clicks.</summary>
    static SceneObject NotEnough(Canvas canvas)
    {
        var strip = Ui.Image(canvas, "InsufficientCash", UiStyle.Danger, new Vector2(780f, 100f), new Vector2(100f, -50f), Anchors.Bottom);
        strip.CornerRadius = 50f;
        strip.Shadow = true;
        strip.RaycastTarget = false;
        var text = MenuParts.Term(strip, "Message", "Not enough cash! Win levels to earn more.", UiStyle.Body, new Vector2(720f, 90f));
        text.Color = Color.White;
        text.BestFit = true;
        strip.SceneObject.AddComponent<PopIn>().Target = strip.RectTransform;
        strip.SceneObject.SetActive(false);
        return strip.SceneObject;
    }
}
