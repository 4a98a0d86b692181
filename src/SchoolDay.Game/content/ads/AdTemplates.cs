using System.Numerics;
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Ads;

/// <summary>
/// The ad objects made from templates by name: the ad client, the in-house banner, the main menu's
/// promotions and the list item. The in-house ones promote the game's own modes and shops; their
/// child positions are the ones the ad rules reach for.
/// </summary>
public static class AdTemplates
{
    /// <summary>The in-house promotions sit under a screen's own canvas, so a menu's panels and dialogs always cover them.</summary>
    const int BelowScreens = -1;

    public static void Register()
    {
        Resources.Register("Admob", Admob);
        Resources.Register("Ban", Ban);
        Resources.Register("Big", Big);
        Resources.Register("Inhouse_Ads", InhouseAds);
        Resources.Register("AdLoad", root => root.AddComponent<AppItemLoader>());
        Resources.Register("AdC", _ => { });
        Resources.Register("Notification", _ => { });
        Resources.Register(MoreAppsHandler.ItemTemplate, AppItem);
    }

    static void Admob(SceneObject root)
    {
        root.AddComponent<AdmobScript>();
        root.AddComponent<HouseAds>();
        root.AddComponent<MoreAppsHandler>();
        root.AddComponent<BundleIdList>();
    }

    /// <summary>Child 0 the in-house top banner (its child 0 the content), child 1 a small corner card.</summary>
    static void Ban(SceneObject root)
    {
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortingOrder = 2;
        root.AddComponent<DOYU>();
        root.AddComponent<GoAwayAtEscapeKey>();
        var banner = Ui.Element(root.AddComponent<RectTransform>(), "InHouseBanner", new Vector2(420, 200), new Vector2(0, 8), Anchors.Top);
        banner.SceneObject.AddComponent<Image>().Color = Color.Clear;
        Promotion(banner, "Content", new Vector2(960, 92), heading: false).SceneObject.AddComponent<UnscaledContent>();
        banner.SceneObject.SetActive(false);
        var corner = Promotion(root.GetComponent<RectTransform>()!, "InHouseCorner", new Vector2(460, 200), heading: true, Anchors.TopRight, new Vector2(-24, 120));
        corner.SceneObject.SetActive(false);
    }

    /// <summary>Child 0 → child 0 → child 0 is the big promotion, shown for a moment as the main menu is left.</summary>
    static void Big(SceneObject root)
    {
        var canvas = Canvas(root, BelowScreens);
        var panel = Ui.Element(canvas, "Panel");
        var frame = Ui.Element(panel, "Frame");
        Promotion(frame, "Content", new Vector2(900, 300), heading: true).SceneObject.SetActive(false);
    }

    /// <summary>Object "2" holds a row and icons (hidden on the main menu) and the in-house panel at its child 2.</summary>
    static void InhouseAds(SceneObject root)
    {
        var canvas = Canvas(root, BelowScreens);
        var two = Ui.Element(canvas, "2");
        Ui.Element(two, "Row").SceneObject.SetActive(false);
        Ui.Element(two, "Icons").SceneObject.SetActive(false);
        var panel = Promotion(two, "Panel", new Vector2(560, 170), heading: true, Anchors.BottomLeft, new Vector2(24, -24));
        panel.SceneObject.SetActive(false);
    }

    /// <summary>A card among a list's entries, promoting one part of the game.</summary>
    static void AppItem(SceneObject root)
    {
        root.AddComponent<RectTransform>();
        root.AddComponent<LevelAdSet>();
        var card = root.AddComponent<Image>();
        card.Color = UiStyle.PanelWhite;
        card.CornerRadius = UiStyle.PanelRadius;
        card.RaycastTarget = false;
        var text = root.AddComponent<PromotionText>();
        text.Heading = Ui.Label(card, "Heading", Translator.GetTranslation("Ad From SchoolDay"), UiStyle.Small, new Vector2(260, 60), new Vector2(0, 24), Anchors.Top);
        text.Line = Ui.Label(card, "Line", "", UiStyle.Small, new Vector2(260, 180), new Vector2(0, -30), Anchors.Bottom);
        text.Line.BestFit = true;
        text.Line.MaxSize = UiStyle.Small;
    }

    static Canvas Canvas(SceneObject root, int order)
    {
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    static PromotionText Promotion(Component parent, string name, Vector2 size, bool heading, Vector2? anchor = null, Vector2 at = default)
    {
        var promotion = HousePromotion.All[heading ? 1 : 0];
        var panel = Ui.Panel(parent, name, size, at, anchor ?? Anchors.Center);
        var text = panel.SceneObject.AddComponent<PromotionText>();
        var side = size.Y * 0.62f;
        var badge = Ui.Image(panel, "Badge", promotion.Colour, new Vector2(side, side), new Vector2(20, 0), Anchors.Left);
        badge.CornerRadius = side / 2f;
        Ui.Label(badge, "Sign", promotion.Badge, side * 0.5f, new Vector2(side, side)).Color = Color.White;
        var textWidth = size.X - side - 60;
        if (heading)
        {
            text.Heading = Ui.Label(panel, "Heading", Translator.GetTranslation(promotion.Heading), UiStyle.Body, new Vector2(textWidth, size.Y * 0.36f), new Vector2(-20, 14), Anchors.TopRight, TextAlignment.MiddleLeft);
            text.Heading.Wrap = false;
            text.Heading.BestFit = true;
            text.Heading.MaxSize = UiStyle.Body;
        }

        text.Line = Ui.Label(panel, "Line", Translator.GetTranslation(promotion.Line), UiStyle.Small, new Vector2(textWidth, size.Y * (heading ? 0.5f : 0.9f)), new Vector2(-20, heading ? -14 : 0), heading ? Anchors.BottomRight : Anchors.Right, TextAlignment.MiddleLeft);
        text.Line.BestFit = true;
        text.Line.MaxSize = UiStyle.Small;
        return text;
    }
}
