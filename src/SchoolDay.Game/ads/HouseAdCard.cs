using System.Numerics;
using SchoolDay.Platform.Ads;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tweens;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Ads;

/// <summary>The house ads' pieces, in the game's look: the full-screen card, the banner strips and the thank-you.</summary>
internal static class HouseAdCard
{
    const int CardOrder = 900;
    /// <summary>Under a screen's own canvas: a menu's panels and dialogs are never covered by a banner.</summary>
    const int StripOrder = -1;

    public static SceneObject Build(Transform under, HousePromotion promotion, Action close)
    {
        var canvas = Ui.Canvas("House Interstitial", CardOrder, under);
        // the full-screen card is the ad's own frame, its close button where the network puts it
        canvas.GetComponent<RectTransform>()!.KeepContentLeftToRight = true;
        // a click beside the card closes it too
        Ui.Dim(canvas).SceneObject.AddComponent<Button>().OnClick.AddListener(close);
        var panel = Ui.Panel(canvas, "Card", new Vector2(1280, 720));
        PopIn(panel);
        Ui.Label(panel, "Sponsored", Translator.GetTranslation("Ad From SchoolDay"), UiStyle.Small, new Vector2(600, 50), new Vector2(48, 32), Anchors.TopLeft, TextAlignment.MiddleLeft).Color = UiStyle.DisabledGrey;
        Picture(panel, promotion, new Vector2(420, 420), new Vector2(70, 40), Anchors.Left);
        var heading = Ui.Label(panel, "Heading", Translator.GetTranslation(promotion.Heading), UiStyle.Heading, new Vector2(700, 140), new Vector2(-60, -120), Anchors.Right);
        heading.BestFit = true;
        heading.MaxSize = UiStyle.Heading;
        Ui.Label(panel, "Line", Translator.GetTranslation(promotion.Line), UiStyle.Body, new Vector2(700, 200), new Vector2(-60, 40), Anchors.Right);
        Ui.Button(panel, "Play", Translator.GetTranslation("Ad Play Now"), new Vector2(360, UiStyle.ButtonHeight), new Vector2(-230, -60), Anchors.BottomRight, onClick: close);
        var x = Ui.Button(panel, "Close", "X", new Vector2(84, 84), new Vector2(-24, 24), Anchors.TopRight, ButtonStyle.Danger, close);
        x.GetComponentInChildren<Text>()!.FontSize = UiStyle.Body;
        return canvas.SceneObject;
    }

    public static SceneObject Strip(Transform under, HousePromotion promotion, BannerPosition position, Action click)
    {
        var canvas = Ui.Canvas("House Banner " + position, StripOrder, under);
        // the screens keep their titles at the top and their main buttons in the middle, so the wide
        // strip sits in the bottom right-hand corner
        var top = position == BannerPosition.Top;
        var size = top ? new Vector2(640, 80) : new Vector2(520, 300);
        var strip = Ui.Panel(canvas, "Strip", size, top ? new Vector2(-24, -8) : new Vector2(24, -24), top ? Anchors.BottomRight : Anchors.BottomLeft);
        strip.SceneObject.AddComponent<Button>().OnClick.AddListener(click);
        Picture(strip, promotion, top ? new Vector2(64, 64) : new Vector2(140, 140), new Vector2(12, top ? 0 : -40), Anchors.Left);
        var line = Ui.Label(strip, "Line", Translator.GetTranslation(top ? promotion.Line : promotion.Heading), UiStyle.Small, top ? new Vector2(540, 72) : new Vector2(330, 260), new Vector2(-16, 0), Anchors.Right, TextAlignment.MiddleLeft);
        line.BestFit = true;
        line.MaxSize = top ? UiStyle.Small : UiStyle.Body;
        return canvas.SceneObject;
    }

    public static SceneObject Thanks(Transform under)
    {
        var canvas = Ui.Canvas("House Thanks", CardOrder, under);
        var panel = Ui.Panel(canvas, "Thanks", new Vector2(520, 150), new Vector2(0, 200), Anchors.Top);
        panel.RaycastTarget = false;
        Ui.Label(panel, "Text", Translator.GetTranslation("Ad Thanks"), UiStyle.Heading, new Vector2(480, 120)).Color = UiStyle.Teal;
        PopIn(panel);
        return canvas.SceneObject;
    }

    static void PopIn(Component panel)
    {
        var pop = panel.SceneObject.AddComponent<Tween>();
        pop.Kind = TweenKind.PopIn;
        pop.Duration = 0.2f;
    }

    /// <summary>A round badge in the promotion's colour with its number or sign, ringed in white.</summary>
    static void Picture(Component parent, HousePromotion promotion, Vector2 size, Vector2 at, Vector2 anchor)
    {
        var ring = Ui.Image(parent, "Picture", Color.White, size, at, anchor);
        ring.CornerRadius = size.X / 2f;
        ring.Shadow = true;
        var disc = Ui.Image(ring, "Disc", promotion.Colour, size * 0.86f);
        disc.CornerRadius = size.X * 0.43f;
        var badge = Ui.Label(disc, "Badge", promotion.Badge, size.Y * 0.45f, size * 0.8f);
        badge.Color = Color.White;
        badge.OutlineColor = UiStyle.Navy;
    }
}
