/*
 * Builds a screen with two large cards, each a single button that leads to a scene. EpisodesScene
 * calls Build with its own name, a heading and the scene to go back to; Card makes both cards,
 * then Route makes a card lead somewhere or ComingSoon closes it. The clicks act on the MainMenu
 * component that Build creates, whose loading panel and percent text are filled in before Build
 * returns. Whether the second card is open is decided once, during the build, by looking its scene
 * up.
 */
using System.Numerics;
using SchoolDay.Game.Ads;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>
/// The mode choice and the episode choice: two large cards over the school yard, the day of activities
/// and the level mode, and the way back to the main menu they came from.
/// </summary>
internal static class ChoiceScreen
{
    /// <summary>
    /// Shared by both cards. Placed at x = -370 and 370, 660-wide cards leave 740 - 660 = 80
    /// between them.
    /// </summary>
    static readonly Vector2 CardSize = new(660f, 720f);

    /// <summary>
    /// The heading and both scene names come from the caller, so one layout can serve more than one
    /// choice screen; owner names the scene being built.
    /// </summary>
    public static void Build(string owner, string heading, string backTo)
    {
        var (menu, click, _, checker) = MenuParts.Screen<MainMenu>(owner, MenuBackdrop.View.Yard);
        menu.SceneObject.AddComponent<Hbanner>();

        var canvas = Ui.Canvas("Canvas");
        Ui.Image(canvas, "Veil", Color.White.WithAlpha(0.18f)).RaycastTarget = false;
        Title(canvas, heading);
        var back = MenuParts.Back(canvas, click);
        var first = Card(canvas, new Vector2(-370f, 50f), "Episode 1", "A School Day", "Live one whole day, from waking up to bedtime", EpisodePictures.Day, click);
        Route(first, menu, ActivitySelectionScene.Name);
        var second = Card(canvas, new Vector2(370f, 50f), "Episode 2", "Level Mode", "Twelve timed errands around the school", EpisodePictures.Levels, click);
        // A closed second card never passes through Route, so it has no scene bound to it at all,
        // besides being made non-interactable.
        if (EpisodeTwo.IsOpen)
        {
            Route(second, menu, EpisodeTwo.Entry);
        }
        else
        {
            ComingSoon(second);
        }

        NoNetworkPanel.Build(canvas, checker, click);
        MenuParts.Notice(canvas);
        // Built without a slider, so only the panel and the percent text are handed to the menu.
        var loading = MenuLoadingPanel.Build(canvas, slider: false);
        menu.loading = loading.Panel;
        menu.LoadingText = loading.Percent;
        // Bound here and not where the button is made, because it needs the loading panel. Back
        // switches that panel on itself, since it binds SceneLoad without the Play call that the
        // cards have.
        back.OnClick.Bind(loading.Panel, nameof(SceneObject.SetActive), true);
        back.OnClick.Bind(menu, nameof(MainMenu.SceneLoad), backTo);
        // Focus starts on the first card because that one is routed in every case, while the
        // second may be locked.
        MenuParts.Keyboard(canvas, first);
    }

    static void Title(Canvas canvas, string heading)
    {
        var plate = Ui.Panel(canvas, "TitlePlate", new Vector2(900f, 110f), new Vector2(0f, 40f), Anchors.Top);
        plate.CornerRadius = 55f;
        plate.RaycastTarget = false;
        MenuParts.Term(plate, "Title", heading, UiStyle.Heading, new Vector2(840f, 100f));
    }

    /// <summary>
    /// Binds two calls to one click, Play and then SceneLoad with the scene's name; call it once
    /// per card, or each click would run them twice.
    /// </summary>
    static void Route(Button card, MainMenu menu, string scene)
    {
        card.OnClick.Bind(menu, nameof(MainMenu.Play));
        card.OnClick.Bind(menu, nameof(MainMenu.SceneLoad), scene);
    }

    /// <summary>
    /// The title doubles as the scene object's name. Contents stack down the 720-high card: picture
    /// 30 to 360, episode tag 385 to 441, description to 598, and the Play pill from 720 - 30 - 84
    /// = 606.
    /// </summary>
    static Button Card(Canvas canvas, Vector2 at, string number, string title, string description, Action<Image> picture, AudioSource click)
    {
        var card = Ui.Panel(canvas, title, CardSize, at);
        card.CornerRadius = 40f;
        var button = card.SceneObject.AddComponent<Button>();
        button.Colors = ColorBlock.Default;
        var frame = Sketch.Frame(card, "Picture", "#8EC9FF", new Vector2(600f, 330f), new Vector2(0f, 30f), Anchors.Top, 28f);
        // The painter gets a frame of exactly 600 x 330, the size its coordinates assume, and may
        // keep or replace the blue background.
        picture(frame);
        var tag = Ui.Image(card, "Number", UiStyle.Teal, new Vector2(220f, 56f), new Vector2(0f, 385f), Anchors.Top);
        tag.CornerRadius = 28f;
        tag.RaycastTarget = false;
        MenuParts.Term(tag, "Text", number, UiStyle.Small, new Vector2(210f, 52f)).Color = Color.White;
        MenuParts.Term(card, "Title", title, UiStyle.Heading, new Vector2(600f, 80f), new Vector2(0f, 450f), Anchors.Top).BestFit = true;
        MenuParts.Term(card, "About", description, UiStyle.Small, new Vector2(560f, 76f), new Vector2(0f, 522f), Anchors.Top);
        var go = Ui.Image(card, "Go", UiStyle.Sunflower, new Vector2(300f, 84f), new Vector2(0f, -30f), Anchors.Bottom);
        go.CornerRadius = 42f;
        // The pill only looks like a button. Taking it out of raycasts lets a click on it reach
        // the card, which carries the real one.
        go.RaycastTarget = false;
        MenuParts.Term(go, "Text", "Play", UiStyle.Body, new Vector2(220f, 80f), new Vector2(20f, 0f));
        Ui.Label(go, "Icon", MenuIcons.Play, UiStyle.Body, new Vector2(60f, 80f), new Vector2(30f, 0f), Anchors.Left);
        MenuParts.Clicks(button, click);
        return button;
    }

    /// <summary>Greyed under a veil, a padlock on the picture, "Coming soon" where Play would be; it cannot be chosen.</summary>
    static void ComingSoon(Button card)
    {
        card.Interactable = false;
        // Finds the pill by the name Card gave it; renaming it there would make this lookup fail.
        // It is hidden because the "Coming soon" plate takes the same place at the bottom.
        card.Transform.Find("Go")!.SceneObject.SetActive(false);
        // Added after the card's contents, so it greys them all; the padlock and plate are its
        // children and stay clear above it.
        var veil = Ui.Image(card, "Locked", UiStyle.DisabledGrey.WithAlpha(0.55f));
        veil.CornerRadius = 40f;
        veil.RaycastTarget = false;
        Padlock.Build(veil, new Vector2(0f, 195f), Anchors.Top, 150f);
        var soon = Ui.Image(veil, "ComingSoon", UiStyle.Navy, new Vector2(360f, 84f), new Vector2(0f, -30f), Anchors.Bottom);
        soon.CornerRadius = 42f;
        MenuParts.Term(soon, "Text", "Coming soon", UiStyle.Body, new Vector2(340f, 80f)).Color = Color.White;
    }
}
