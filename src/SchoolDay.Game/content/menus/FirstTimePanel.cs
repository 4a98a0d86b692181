using System.Numerics;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>The welcome shown on the very first visit: what the game is and how to play it with the keyboard, the mouse or a gamepad.</summary>
internal static class FirstTimePanel
{
    public static readonly (string Heading, string Icon, string[] Lines)[] Controls =
    [
        ("Keyboard", MenuIcons.Pencil, ["WASD or arrows: walk", "Space: jump", "Left Shift: run or walk", "E: use", "Esc: back"]),
        ("Mouse", MenuIcons.Star, ["Right button and move: look around", "Click a button to press it"]),
        ("Gamepad", MenuIcons.Heart, ["Left stick: walk", "A: jump"]),
    ];

    public static SceneObject Build(Component canvas, AudioSource click)
    {
        var (holder, panel) = MenuParts.Modal(canvas, "FirstTimePanel", new Vector2(1560f, 860f));
        MenuParts.Heading(panel, "Welcome!", 1400f, 36f);
        MenuParts.Term(panel, "Intro", "Help her through a busy school day, from waking up to bedtime!", UiStyle.Body, new Vector2(1400f, 110f), new Vector2(0f, 120f), Anchors.Top);
        for (var i = 0; i < Controls.Length; i++)
        {
            Column(panel, Controls[i], new Vector2((i - 1) * 490f, 40f));
        }

        var go = MenuParts.Pill(panel, "LetsGo", "Let's go!", new Vector2(420f, 110f), new Vector2(0f, -40f), Anchors.Bottom, click, ButtonStyle.Primary, MenuIcons.Play);
        go.OnClick.Bind(holder, nameof(SceneObject.SetActive), false);
        MenuParts.Esc(go);
        go.SceneObject.AddComponent<FocusFirst>();
        return holder;
    }

    static void Column(Image panel, (string Heading, string Icon, string[] Lines) controls, Vector2 at)
    {
        var card = Ui.Image(panel, controls.Heading, Color.FromHex("#EEF6FB"), new Vector2(460f, 440f), at);
        card.CornerRadius = 28f;
        card.RaycastTarget = false;
        var badge = Ui.Image(card, "Badge", UiStyle.Teal, new Vector2(72f, 72f), new Vector2(24f, 20f), Anchors.TopLeft);
        badge.CornerRadius = 36f;
        Ui.Label(badge, "Icon", controls.Icon, UiStyle.Body).Color = Color.White;
        MenuParts.Term(card, "Heading", controls.Heading, UiStyle.Body * 1.1f, new Vector2(340f, 72f), new Vector2(110f, 20f), Anchors.TopLeft, TextAlignment.MiddleLeft);
        for (var i = 0; i < controls.Lines.Length; i++)
        {
            var line = MenuParts.Term(card, "Line" + (i + 1), controls.Lines[i], UiStyle.Small, new Vector2(420f, 62f), new Vector2(24f, 110f + (i * 64f)), Anchors.TopLeft, TextAlignment.MiddleLeft);
            line.BestFit = true;
            line.MaxSize = UiStyle.Small;
            line.MinSize = 18f;
        }
    }
}
