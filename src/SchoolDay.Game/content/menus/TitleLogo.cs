using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tweens;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>
/// The game's title as a chunky toy sign: "School" in school red and "Day" in sunflower, each outlined
/// in white over a navy drop, on a white badge with a sun peeking over its corner, under a pink ribbon
/// that says what the game is. It breathes gently. The name is the game's own in every language.
/// </summary>
internal static class TitleLogo
{
    public const string Subtitle = "A day at school";

    public static RectTransform Build(Component parent, Vector2 at, Vector2 anchor, float scale = 1f)
    {
        var logo = Ui.Element(parent, "TitleLogo", new Vector2(860f, 330f) * scale, at, anchor);
        // the name is the same in every language, and a mirrored layout would swap its two words
        logo.KeepContentLeftToRight = true;
        MenuParts.Tween(logo.SceneObject, "Breathe", TweenKind.ScalePulse, 0.025f, 3.2f, loop: true);

        var sun = Ui.Image(logo, "Sun", UiStyle.Sunflower, new Vector2(150f, 150f) * scale, new Vector2(-30f, -40f) * scale, Anchors.TopRight);
        sun.CornerRadius = 75f * scale;
        sun.Shadow = true;
        var badge = Ui.Panel(logo, "Badge", new Vector2(820f, 250f) * scale, new Vector2(0f, 10f) * scale, Anchors.Top);
        badge.CornerRadius = 70f * scale;
        badge.Color = Color.White;
        badge.RaycastTarget = false;
        Word(badge, "School", UiStyle.Danger, new Vector2(-138f, -10f) * scale, 124f * scale, 500f * scale);
        Word(badge, "Day", UiStyle.Sunflower, new Vector2(222f, -10f) * scale, 124f * scale, 300f * scale);
        Ui.Image(badge, "Dot1", UiStyle.Teal, new Vector2(26f, 26f) * scale, new Vector2(40f, 30f) * scale, Anchors.TopLeft).CornerRadius = 13f * scale;
        Ui.Image(badge, "Dot2", UiStyle.Pink, new Vector2(18f, 18f) * scale, new Vector2(76f, 22f) * scale, Anchors.TopLeft).CornerRadius = 9f * scale;

        var ribbon = Ui.Image(logo, "Ribbon", UiStyle.Pink, new Vector2(520f, 84f) * scale, new Vector2(0f, 0f), Anchors.Bottom);
        ribbon.CornerRadius = 42f * scale;
        ribbon.Shadow = true;
        ribbon.RaycastTarget = false;
        var line = MenuParts.Term(ribbon, "Subtitle", Subtitle, UiStyle.Body * scale, new Vector2(480f, 76f) * scale);
        line.Color = Color.White;
        line.BestFit = true;
        line.MaxSize = UiStyle.Body * scale;
        line.MinSize = UiStyle.Small * 0.7f * scale;
        line.Wrap = false;
        return logo;
    }

    /// <summary>A navy drop, a white rim (the word drawn in white with a white outline) and the coloured face on top.</summary>
    static void Word(Image badge, string word, Color colour, Vector2 at, float size, float width)
    {
        var box = new Vector2(width, size * 1.4f);
        Layer(badge, word + "Drop", word, size, box, at + new Vector2(size * 0.03f, size * 0.09f), UiStyle.Navy);
        Layer(badge, word + "Rim", word, size, box, at, Color.White);
        var face = Ui.Label(badge, word, word, size, box, at);
        face.Color = colour;
        face.Wrap = false;
    }

    static void Layer(Image badge, string name, string word, float size, Vector2 box, Vector2 at, Color colour)
    {
        var layer = Ui.Label(badge, name, word, size, box, at);
        layer.Color = colour;
        layer.OutlineColor = colour;
        layer.Wrap = false;
    }
}
