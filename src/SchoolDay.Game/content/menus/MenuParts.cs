using System.Numerics;
using SchoolDay.Game.Ads;
using SchoolDay.Game.Content.Ads;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tweens;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>The pieces every menu screen is built from, in the game's look: translated texts, pill and round buttons with a click, modal panels.</summary>
internal static class MenuParts
{
    public static Text Term(Component parent, string name, string term, float size, Vector2 box, Vector2 at = default, Vector2? anchor = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = Ui.Label(parent, name, term, size, box, at, anchor, alignment);
        text.SceneObject.AddComponent<LocalizedText>().Term = term;
        return text;
    }

    /// <summary>A pill with a translated caption, an optional icon before it, and the menu's click.</summary>
    public static Button Pill(Component parent, string name, string term, Vector2 size, Vector2 at, Vector2 anchor, AudioSource? click, ButtonStyle style = ButtonStyle.Primary, string? icon = null)
    {
        var button = Ui.Button(parent, name, term, size, at, anchor, style);
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.SceneObject.AddComponent<LocalizedText>().Term = term;
        caption.FontSize = size.Y >= 120f ? UiStyle.Heading : UiStyle.Body;
        caption.Wrap = false;
        caption.BestFit = true;
        caption.MaxSize = caption.FontSize;
        caption.MinSize = UiStyle.Small * 0.7f;
        if (icon != null)
        {
            var rect = caption.RectTransform;
            rect.Fill();
            // the caption starts past the icon and keeps clear of the round end, so a long word
            // shrinks instead of running into the arrow or the rim
            rect.SizeDelta = new Vector2(-size.Y * 1.15f, 0f);
            rect.AnchoredPosition = new Vector2(size.Y * 0.375f, 0f);
            var glyph = Ui.Label(button, "Icon", icon, caption.FontSize, new Vector2(size.Y * 0.8f, size.Y), new Vector2(size.Y * 0.25f, 0f), Anchors.Left);
            glyph.Color = caption.Color;
        }

        if (click != null)
        {
            Clicks(button, click);
        }

        return button;
    }

    /// <summary>A round button showing one symbol.</summary>
    public static Button Round(Component parent, string name, string icon, float diameter, Vector2 at, Vector2 anchor, AudioSource click, ButtonStyle style = ButtonStyle.Secondary)
    {
        var button = Ui.Button(parent, name, icon, new Vector2(diameter, diameter), at, anchor, style);
        button.GetComponentInChildren<Text>(includeInactive: true)!.FontSize = diameter * 0.5f;
        button.GetComponent<Image>()!.Shadow = true;
        Clicks(button, click);
        return button;
    }

    /// <summary>The screen's way back, at the top left; Esc presses it when no panel is open over it.</summary>
    public static Button Back(Component parent, AudioSource click)
    {
        var back = Pill(parent, "Back", "Back", new Vector2(260f, 96f), new Vector2(40f, 40f), Anchors.TopLeft, click, ButtonStyle.Secondary, MenuIcons.Back);
        back.GetComponent<Image>()!.Shadow = true;
        Esc(back);
        return back;
    }

    public static void Esc(Button button)
    {
        var key = button.SceneObject.AddComponent<KeyShortcut>();
        key.Key = KeyCode.Escape;
        key.OnlyWhenUncovered = true;
    }

    /// <summary>Enter presses <paramref name="button"/> when no panel is open over it.</summary>
    public static void Enter(Button button)
    {
        var key = button.SceneObject.AddComponent<KeyShortcut>();
        key.Key = KeyCode.Enter;
        key.OnlyWhenUncovered = true;
    }

    /// <summary>A question panel's No (or Esc) and Yes (or Enter) pills along its bottom, calling <paramref name="target"/>'s operations.</summary>
    public static void Answers(Component panel, AudioSource click, Component target, string yes, string no)
    {
        var noButton = Pill(panel, "No", "No", new Vector2(240f, UiStyle.ButtonHeight), new Vector2(-150f, -40f), Anchors.Bottom, click, ButtonStyle.Secondary);
        noButton.OnClick.Bind(target, no);
        Esc(noButton);
        var yesButton = Pill(panel, "Yes", "Yes", new Vector2(240f, UiStyle.ButtonHeight), new Vector2(150f, -40f), Anchors.Bottom, click);
        yesButton.OnClick.Bind(target, yes);
        Enter(yesButton);
    }

    public static void Clicks(Button button, AudioSource click) => button.OnClick.Bind(click, nameof(AudioSource.Play));

    /// <summary>The menu's click, on <paramref name="owner"/> itself: a menu plays its own audio source.</summary>
    public static AudioSource ClickSound(SceneObject owner)
    {
        var click = owner.AddComponent<AudioSource>();
        click.Clip = SynthClips.Click;
        return click;
    }

    public static AudioSource Music(Transform parent)
    {
        var music = new SceneObject("Music", parent).AddComponent<AudioSource>();
        music.Clip = SynthClips.MenuMusic;
        music.Loop = true;
        music.Volume = 0.6f;
        music.PlayWhenCreated = true;
        return music;
    }

    /// <summary>A full-screen holder with the 40% veil and a panel that pops in; hidden until something opens it.</summary>
    public static (SceneObject Holder, Image Panel) Modal(Component parent, string name, Vector2 size)
    {
        var holder = Ui.Element(parent, name);
        Ui.Dim(holder);
        var panel = Ui.Panel(holder, "Panel", size);
        holder.SceneObject.AddComponent<PopIn>().Target = panel.RectTransform;
        holder.SceneObject.SetActive(false);
        return (holder.SceneObject, panel);
    }

    /// <summary>The screen's title on a white plate at the top middle.</summary>
    public static Text TitlePlate(Component canvas, string term)
    {
        var plate = Ui.Panel(canvas, "TitlePlate", new Vector2(820f, 100f), new Vector2(0f, 38f), Anchors.Top);
        plate.CornerRadius = 50f;
        plate.RaycastTarget = false;
        var title = Term(plate, "Title", term, UiStyle.Heading, new Vector2(780f, 92f));
        title.BestFit = true;
        return title;
    }

    /// <summary>The stored cash after a gold coin, on a badge anchored at the top right.</summary>
    public static Text CashBadge(Component canvas, Vector2 at)
    {
        var cash = Ui.Panel(canvas, "CashBadge", new Vector2(260f, 84f), at, Anchors.TopRight);
        cash.CornerRadius = 42f;
        cash.RaycastTarget = false;
        HudParts.Coin(cash, 56f, new Vector2(16f, 0f), Anchors.Left);
        return Ui.Label(cash, "Cash", "$" + Platform.Storage.Store.GetInt("Cash"), UiStyle.Body, new Vector2(170f, 70f), new Vector2(84f, 0f), Anchors.Left, TextAlignment.MiddleLeft);
    }

    /// <summary>A heading in the navy of the panels, translated.</summary>
    public static Text Heading(Component panel, string term, float width, float top = 40f) =>
        Term(panel, "Heading", term, UiStyle.Heading, new Vector2(width, 80f), new Vector2(0f, top), Anchors.Top);

    public static MenuNotice Notice(Component parent)
    {
        var holder = Ui.Element(parent, "Notice");
        var notice = holder.SceneObject.AddComponent<MenuNotice>();
        var panel = Ui.Image(holder, "Panel", UiStyle.Danger, new Vector2(1100f, 110f), new Vector2(0f, -60f), Anchors.Bottom);
        panel.CornerRadius = 55f;
        panel.Shadow = true;
        panel.RaycastTarget = false;
        notice.Message = Ui.Label(panel, "Message", "", UiStyle.Body, new Vector2(1020f, 100f));
        notice.Message.Color = Color.White;
        notice.Panel = panel.SceneObject;
        notice.Panel.SetActive(false);
        return notice;
    }

    /// <summary>The screen logger every screen carries; the first one lives on through every scene.</summary>
    public static void Analytics() => AdsBootstrap.Place();

    /// <summary>
    /// What every menu screen starts with: its backdrop, the screen logger, and the object named
    /// <paramref name="owner"/> carrying the screen's component, its click, the menu tune and the network check.
    /// </summary>
    public static (T Menu, AudioSource Click, AudioSource Music, InternetChecker Checker) Screen<T>(string owner, MenuBackdrop.View view)
        where T : Component, new()
    {
        MenuBackdrop.Build(view);
        Analytics();
        var root = new SceneObject(owner);
        var menu = root.AddComponent<T>();
        var click = ClickSound(root);
        var music = Music(root.Transform);
        return (menu, click, music, root.AddComponent<InternetChecker>());
    }

    /// <summary>A looping or one-off tween of scale, known by <paramref name="id"/>.</summary>
    public static Tween Tween(SceneObject on, string id, TweenKind kind, float amount, float duration, bool loop)
    {
        var tween = on.AddComponent<Tween>();
        tween.Id = id;
        tween.Kind = kind;
        tween.Amount = amount;
        tween.Duration = duration;
        tween.Loop = loop;
        tween.PlayOnEnable = loop;
        return tween;
    }

    public static KeyboardNavigation Keyboard(Component canvas, Selectable first)
    {
        var keys = canvas.SceneObject.AddComponent<KeyboardNavigation>();
        keys.FirstFocus = first;
        return keys;
    }
}
