using System.Numerics;
using SchoolDay.Game.Ads;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>
/// What both main menus show over their live backdrop: the title, a large Play, rate and more games,
/// the sound toggle, the language settings and quit at the top right, a hint by Play, and the panels
/// (welcome, language, leaving, no network, loading). Each main menu binds Play, rate and more games
/// to its own component.
/// </summary>
internal static class MainMenuScreen
{
    public sealed record Parts<T>(T Menu, AudioSource Click, Button Play, Button Rate, Button More, MenuLoadingPanel.Parts Loading);

    /// <summary><paramref name="extras"/> adds a scene's own buttons under the panels, so every panel opens over them.</summary>
    public static Parts<T> Build<T>(string owner, MenuBackdrop.View view, bool loadingSlider, Action<T, Canvas, AudioSource>? extras = null)
        where T : Component, new()
    {
        var (menu, click, music, checker) = MenuParts.Screen<T>(owner, view);
        var root = menu.SceneObject;
        root.AddComponent<MainMenuIH>();
        var sound = root.AddComponent<AudioHandler>();
        sound.MusicSource = music;
        var languages = root.AddComponent<LaguageSelection>();

        var canvas = Ui.Canvas("Canvas");

        // the column of buttons runs down the reference height: a wide window shrinks it rather than
        // push its last link into the in-house panel in the corner
        canvas.FitWhole = true;
        TitleLogo.Build(canvas, new Vector2(90f, 50f), Anchors.TopLeft);
        var play = MenuParts.Pill(canvas, "Play", "Play", new Vector2(560f, 140f), new Vector2(240f, 430f), Anchors.TopLeft, click, ButtonStyle.Primary, MenuIcons.Play);
        play.GetComponent<Image>()!.Shadow = true;
        var rate = MenuParts.Pill(canvas, "Rate", "Rate us", new Vector2(272f, UiStyle.ButtonHeight), new Vector2(240f, 600f), Anchors.TopLeft, null, ButtonStyle.Secondary, MenuIcons.Star);
        var more = MenuParts.Pill(canvas, "More", "More games", new Vector2(272f, UiStyle.ButtonHeight), new Vector2(528f, 600f), Anchors.TopLeft, null, ButtonStyle.Secondary, MenuIcons.Notes);
        foreach (var link in new[] { rate, more })
        {
            link.GetComponentInChildren<Text>(includeInactive: true)!.MaxSize = 30f;
        }

        Hint(canvas);
        extras?.Invoke(menu, canvas, click);

        // the corner buttons first, so that every panel opens over them
        SoundToggle(canvas, sound, click);
        var settings = LanguagePanel.SettingsButton(canvas, new Vector2(-170f, 40f), Anchors.TopRight, click);
        var quit = MenuParts.Round(canvas, "Quit", MenuIcons.Close, 110f, new Vector2(-40f, 40f), Anchors.TopRight, click, ButtonStyle.Danger);
        MenuParts.Esc(quit);
        settings.OnClick.Bind(LanguagePanel.Build(canvas, languages, click), nameof(SceneObject.SetActive), true);
        languages.SettingBtn = settings.SceneObject;
        quit.OnClick.Bind(QuitPrompt.Build(canvas, checker, click), nameof(SceneObject.SetActive), true);
        languages.FirstTimePanel = FirstTimePanel.Build(canvas, click);
        NoNetworkPanel.Build(canvas, checker, click);
        MenuParts.Notice(canvas);
        var loading = MenuLoadingPanel.Build(canvas, loadingSlider);
        MenuParts.Keyboard(canvas, play);
        return new Parts<T>(menu, click, play, rate, more, loading);
    }

    /// <summary>The sound toggle: a teal note while sound plays (press to mute), a grey crossed note while muted.</summary>
    static void SoundToggle(Canvas canvas, AudioHandler sound, AudioSource click)
    {
        var at = new Vector2(-300f, 40f);
        sound.Off = MenuParts.Round(canvas, "SoundOff", MenuIcons.Music, 110f, at, Anchors.TopRight, click);
        sound.Off.OnClick.Bind(sound, nameof(AudioHandler.SoundOff));
        sound.Off.OnClick.Bind(sound, nameof(AudioHandler.AnalyticStats));
        sound.On = MenuParts.Round(canvas, "SoundOn", MenuIcons.Music, 110f, at, Anchors.TopRight, click);
        sound.On.GetComponent<Image>()!.Color = UiStyle.DisabledGrey;
        var cross = Ui.Image(sound.On, "Muted", UiStyle.Danger, new Vector2(46f, 46f), new Vector2(-2f, -2f), Anchors.BottomRight);
        cross.CornerRadius = 23f;
        cross.RaycastTarget = false;
        Ui.Label(cross, "Cross", MenuIcons.Close, UiStyle.Small * 0.8f).Color = Color.White;
        sound.On.OnClick.Bind(sound, nameof(AudioHandler.SoundOn));
    }

    /// <summary>A speech bubble beside Play for the first five seconds of a visit.</summary>
    static void Hint(Canvas canvas)
    {
        var bubble = Ui.Element(canvas, "Hint", new Vector2(470f, 110f), new Vector2(830f, 445f), Anchors.TopLeft);
        var body = Ui.Image(bubble, "Bubble", Color.White, new Vector2(470f, 110f));
        body.CornerRadius = 55f;
        body.Shadow = true;
        body.RaycastTarget = false;
        var tail = Ui.Image(bubble, "Tail", Color.White, new Vector2(34f, 34f), new Vector2(-18f, 0f), Anchors.Left);
        tail.CornerRadius = 17f;
        tail.RaycastTarget = false;
        var words = MenuParts.Term(body, "Words", "Press Play to start your day!", UiStyle.Small, new Vector2(420f, 96f));
        words.BestFit = true;
        words.MaxSize = UiStyle.Small;
        words.MinSize = 18f;
        new SceneObject("Timer", bubble.Transform).AddComponent<load>();
    }
}
