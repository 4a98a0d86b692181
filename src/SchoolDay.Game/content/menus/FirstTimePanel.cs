/*
 * Builds the welcome sheet: a heading, an introduction, three columns of controls and a button
 * that closes it. Build takes each entry of the Controls table, has Column make its card, and
 * hands the returned heading and line areas to two TextSheet components, which keep the text sizes
 * equal across the columns. The caller gets the modal's holder, the object that the button
 * switches off.
 */
using System.Numerics;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>The welcome shown on the very first visit: what the game is and how to play it with the keyboard, the mouse or a gamepad.</summary>
internal static class FirstTimePanel
{
    /// <summary>
    /// Each entry becomes one column, in this order, and its heading also names the card's scene
    /// object. The layout in Build is made for three entries.
    /// </summary>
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
        // one size for every line and one for the three headings, so a long translation wraps
        // or the whole sheet steps down together, never one line alone
        var lines = panel.SceneObject.AddComponent<TextSheet>();
        // The upper limits of both sheets repeat the sizes Column gives its texts, Small for lines
        // and 1.1 times Body for headings; change them in both places.
        lines.Gap = 22f;
        lines.MaxSize = UiStyle.Small;
        lines.MinSize = 18f;
        var headings = panel.SceneObject.AddComponent<TextSheet>();
        headings.MaxSize = UiStyle.Body * 1.1f;
        headings.MinSize = UiStyle.Small;
        headings.Middle = true;
        for (var i = 0; i < Controls.Length; i++)
        {
            // Columns stand at x = -490, 0 and 490; at 460 wide they leave gaps of 30 and span
            // 1440 of the panel's 1560. A fourth would be centred at 980, past the panel's edge at
            // 780.
            var (heading, list) = Column(panel, Controls[i], new Vector2((i - 1) * 490f, 40f));
            headings.Columns.Add(heading);
            lines.Columns.Add(list);
        }

        var go = MenuParts.Pill(panel, "LetsGo", "Let's go!", new Vector2(420f, 110f), new Vector2(0f, -40f), Anchors.Bottom, click, ButtonStyle.Primary, MenuIcons.Play);
        // Switches off the holder, not just the panel inside it, so that the whole modal goes.
        go.OnClick.Bind(holder, nameof(SceneObject.SetActive), false);
        MenuParts.Esc(go);
        go.SceneObject.AddComponent<FocusFirst>();
        return holder;
    }

    /// <summary>
    /// Returns the two areas and not the texts, because a sheet is given containers; the heading
    /// therefore has a row of its own, apart from the lines.
    /// </summary>
    static (RectTransform Heading, RectTransform Lines) Column(Image panel, (string Heading, string Icon, string[] Lines) controls, Vector2 at)
    {
        var card = Ui.Image(panel, controls.Heading, Color.FromHex("#EEF6FB"), new Vector2(460f, 440f), at);
        card.CornerRadius = 28f;
        card.RaycastTarget = false;
        var badge = Ui.Image(card, "Badge", UiStyle.Teal, new Vector2(72f, 72f), new Vector2(24f, 20f), Anchors.TopLeft);
        badge.CornerRadius = 36f;
        Ui.Label(badge, "Icon", controls.Icon, UiStyle.Body).Color = Color.White;
        var heading = Ui.Element(card, "HeadingRow", new Vector2(330f, 72f), new Vector2(110f, 20f), Anchors.TopLeft);
        MenuParts.Term(heading, "Heading", controls.Heading, UiStyle.Body * 1.1f, new Vector2(330f, 72f), default, Anchors.TopLeft, TextAlignment.MiddleLeft).Wrap = false;
        // Five rows of 40 with four gaps of 22 need 288 of the 306 available, so the longest list,
        // the keyboard's, fits while no line wraps.
        var lines = Ui.Element(card, "Lines", new Vector2(412f, 306f), new Vector2(24f, 112f), Anchors.TopLeft);
        for (var i = 0; i < controls.Lines.Length; i++)
        {
            // Every line is created at the same default position; spreading them down the column
            // is left to the sheet, so an area never added to it would show its lines on top of
            // each other.
            MenuParts.Term(lines, "Line" + (i + 1), controls.Lines[i], UiStyle.Small, new Vector2(412f, 40f), default, Anchors.TopLeft, TextAlignment.MiddleLeft);
        }

        return (heading, lines);
    }
}
