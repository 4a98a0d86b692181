using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The level's pop-ups, each a rounded panel over a dimmed world: won (reward, next), time's up,
/// more time, paused, skip, no video, and the loading screen over everything. A ring of focus opens
/// on a panel's main button; Tab and the arrows move it, Enter presses the one it is on, and Esc
/// takes the way back; a panel under another takes no key.
/// </summary>
internal static class LevelPanels
{
    public static void Win(Component canvas, GameManager game)
    {
        var (modal, panel) = Modal(canvas, "Win", new(860f, 620f), "Level complete!");
        modal.SceneObject.AddComponent<Confetti>();
        Jingle(modal.SceneObject);
        var number = Ui.Label(panel, "Number", "", UiStyle.Body, new(700f, 50f), new(0f, 140f), Anchors.Top);
        number.Color = UiStyle.Teal;
        number.SceneObject.AddComponent<LevelNumber>();
        var reward = HudParts.Localized(Ui.Label(panel, "Reward", "Reward", UiStyle.Small, new(600f, 44f), new(0f, 206f), Anchors.Top));
        reward.Color = UiStyle.Navy.WithAlpha(0.7f);
        var row = Ui.Element(panel, "RewardRow", new(360f, 110f), new(0f, 256f), Anchors.Top);
        HudParts.Coin(row, 90f, new(10f, 0f), Anchors.Left);
        Ui.Label(row, "Cash", "$" + GameManager.Reward, UiStyle.Heading * 1.2f, new(240f, 100f), default, Anchors.Right);
        Choice(panel, "Menu", "Menu", new(-250f, -56f), ButtonStyle.Secondary, game, nameof(GameManager.Menu), KeyCode.Escape);
        var again = Choice(panel, "Restart", "Again", new(0f, -56f), ButtonStyle.Secondary, game, nameof(GameManager.Restart), KeyCode.R);
        var next = Choice(panel, "Next", "Next", new(250f, -56f), ButtonStyle.Primary, game, nameof(GameManager.Next));
        game.nextbtn = next.SceneObject;

        // the last level has no next: the ring opens on Again instead
        again.SceneObject.AddComponent<FocusFirst>();
        Focus(modal, next);
        game.gameWinDailog = modal.Transform;
        modal.SceneObject.SetActive(false);
    }

    /// <summary>Time's up: the first time in a load, more time is offered over it.</summary>
    public static Image GameOver(Component canvas, GameManager game)
    {
        var (modal, panel) = Modal(canvas, "GameOver", new(820f, 520f), "Time's up!");
        Message(panel, "Try the errand again, a little quicker.");
        Choice(panel, "Menu", "Menu", new(-190f, -56f), ButtonStyle.Secondary, game, nameof(GameManager.Menu), KeyCode.Escape);
        Focus(modal, Choice(panel, "Restart", "Again", new(190f, -56f), ButtonStyle.Primary, game, nameof(GameManager.Restart), KeyCode.R));
        modal.SceneObject.AddComponent<OfferOnce>();
        game.gameOverDailog = modal.Transform;
        modal.SceneObject.SetActive(false);
        return modal;
    }

    public static Image ExtraTime(Component canvas, GameManager game, SceneObject noVideo)
    {
        var modal = Offer(canvas, game, noVideo, "ExtraTime", "Need more time?", "Watch a short video to get the whole time back.", nameof(GameManager.ExtraTimeNo), nameof(GameManager.ExtraTimeYes));
        game.ExtraTimePanel = modal.Transform;
        modal.SceneObject.SetActive(false);
        return modal;
    }

    public static Image Pause(Component canvas, GameManager game)
    {
        var (modal, panel) = Modal(canvas, "Pause", new(820f, 480f), "Paused");
        Message(panel, "Take a break: the clock waits for you.");
        Choice(panel, "Menu", "Menu", new(-250f, -56f), ButtonStyle.Secondary, game, nameof(GameManager.Menu), KeyCode.M);
        Choice(panel, "Restart", "Again", new(0f, -56f), ButtonStyle.Secondary, game, nameof(GameManager.Restart), KeyCode.R);
        var resume = Choice(panel, "Resume", "Play", new(250f, -56f), ButtonStyle.Primary, game, nameof(GameManager.Resume), KeyCode.Escape);
        resume.GetComponent<KeyShortcut>()!.AlternativeKey = KeyCode.P;
        var rate = Ui.Button(panel, "Rate", "\u2605", new(72f, 72f), new(-20f, 20f), Anchors.TopRight, ButtonStyle.Primary);
        rate.OnClick.Bind(game, nameof(GameManager.rateUs));
        Focus(modal, resume);
        game.pauseDailog = modal.Transform;
        modal.SceneObject.SetActive(false);
        return modal;
    }

    public static Image SkipSure(Component canvas, GameManager game, SceneObject noVideo)
    {
        var modal = Offer(canvas, game, noVideo, "SkipSure", "Skip this level?", "Watch a short video to go on to the next level.", nameof(GameManager.SkipClose), nameof(GameManager.SkipOpen));
        game.skipSureDailog = modal.SceneObject;
        modal.SceneObject.SetActive(false);
        return modal;
    }

    /// <summary>A reward for a video: No (Esc) declines, Yes (Enter) grants it, or shows the notice when there is no video.</summary>
    static Image Offer(Component canvas, GameManager game, SceneObject noVideo, string name, string heading, string message, string decline, string grant)
    {
        var (modal, panel) = Modal(canvas, name, new(820f, 520f), heading);
        Message(panel, message);
        Choice(panel, "No", "No", new(-190f, -56f), ButtonStyle.Secondary, game, decline, KeyCode.Escape);
        var yes = Choice(panel, "Yes", "Yes", new(190f, -56f), ButtonStyle.Primary, null, null);
        Video(yes, game, grant, noVideo);
        Focus(modal, yes);
        return modal;
    }

    /// <summary>Shown instead of a video when there is no network; OK closes it and what asked for the video.</summary>
    public static Image NoVideo(Component canvas, GameManager game)
    {
        var (modal, panel) = Modal(canvas, "NoVideo", new(820f, 480f), "No video right now");
        Message(panel, "Connect to the internet and try again.");
        var ok = Choice(panel, "OK", "OK", new(0f, -56f), ButtonStyle.Primary, game, nameof(GameManager.NoVideoOK), KeyCode.Escape);
        ok.OnClick.Bind(game, nameof(GameManager.SkipClose));
        Focus(modal, ok);
        game.skipDailog = modal.SceneObject;
        modal.SceneObject.SetActive(false);
        return modal;
    }

    public static void Loading(Component canvas, GameManager game)
    {
        var screen = Ui.Image(canvas, "Loading", UiStyle.Navy);
        var title = HudParts.Localized(Ui.Label(screen, "Title", "Loading", UiStyle.Heading, new(900f, 90f), new(0f, -90f)));
        title.Color = Color.White;
        var track = Ui.Image(screen, "Track", Color.White.WithAlpha(0.25f), new(900f, 40f), new(0f, 20f));
        track.CornerRadius = 20f;
        var fill = Ui.Image(track, "Fill", UiStyle.Sunflower);
        fill.CornerRadius = 20f;
        fill.FillMethod = FillMethod.Horizontal;
        screen.SceneObject.AddComponent<LoadingStripe>().Fill = fill;
        game.loading = screen.Transform;
        screen.SceneObject.SetActive(false);
    }

    /// <summary>Its buttons take no key while one of <paramref name="above"/> is open over it.</summary>
    public static void Under(Image modal, params SceneObject[] above) => modal.SceneObject.AddComponent<ModalLock>().Panels = above;

    /// <summary>A dimmed panel with its heading, shown; its builder hides it once its buttons are in.</summary>
    public static (Image Modal, Image Panel) Modal(Component canvas, string name, Vector2 size, string heading)
    {
        var modal = Ui.Dim(canvas, name);
        var panel = Ui.Panel(modal, "Panel", size);
        modal.SceneObject.AddComponent<PopIn>().Target = panel.RectTransform;
        HudParts.Localized(Ui.Label(panel, "Heading", heading, UiStyle.Heading, new(size.X - 80f, 80f), new(0f, 48f), Anchors.Top));
        return (modal, panel);
    }

    static void Message(Image panel, string term) =>
        HudParts.Localized(Ui.Label(panel, "Message", term, UiStyle.Body, new(panel.RectTransform.SizeDelta.X - 120f, 150f), new(0f, 150f), Anchors.Top));

    /// <summary>A button of the panel's row; <paramref name="key"/> presses it wherever the ring is (Enter presses the one the ring is on).</summary>
    static Button Choice(Image panel, string name, string caption, Vector2 at, ButtonStyle style, Component? target, string? operation, KeyCode key = KeyCode.None)
    {
        var button = HudParts.Localized(Ui.Button(panel, name, caption, new(220f, UiStyle.ButtonHeight), at, Anchors.Bottom, style));
        if (target != null && operation != null)
        {
            button.OnClick.Bind(target, operation);
        }

        if (key != KeyCode.None)
        {
            button.SceneObject.AddComponent<KeyShortcut>().Key = key;
        }

        return button;
    }

    /// <summary>The panel's ring of focus, on <paramref name="main"/> each time the panel opens.</summary>
    static void Focus(Image modal, Button main)
    {
        main.SceneObject.AddComponent<FocusFirst>();
        modal.SceneObject.AddComponent<KeyboardNavigation>().FirstFocus = main;
    }

    static void Video(Button yes, GameManager game, string grant, SceneObject noVideo)
    {
        var check = yes.SceneObject.AddComponent<VideoCheck>();
        check.Notice = noVideo;
        check.OnAvailable.Bind(game, grant);
        yes.OnClick.Bind(check, nameof(VideoCheck.Try));
    }

    static void Jingle(SceneObject panel)
    {
        var source = panel.AddComponent<AudioSource>();
        source.Clip = SynthClips.Jingle;
        source.PlayWhenCreated = true;
    }
}
