/*
 * Builds the hidden panel for choosing a language and the button that opens it.
 * MainMenuScreen.Build creates the button first, so the panel lies over it, then binds its click
 * to show the holder that Build returns. The cards, OK and Close all call into one
 * LaguageSelection, which receives the card buttons and the holder here, while MainMenuScreen sets
 * its SettingBtn.
 */
using System.Numerics;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tweens;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>
/// The language panel: a card per language with its name in that language, large, and in the chosen
/// language under it; the chosen card is sunflower with a tick. The settings button that opens it pulses
/// until the panel has been closed once.
/// </summary>
internal static class LanguagePanel
{
    /// <summary>The languages offered, in the panel's order; a button's index is what "language" stores.</summary>
    public static readonly string[] Languages = ["English", "Spanish", "French", "German", "Portuguese", "Turkish", "Indonesian", "Arabic"];

    public const float CloseDelay = 0.25f;

    static readonly Vector2 Card = new(320f, 170f);

    public static SceneObject Build(Component canvas, LaguageSelection selection, AudioSource click)
    {
        var (holder, panel) = MenuParts.Modal(canvas, "LanguagePanel", new Vector2(1480f, 760f));
        MenuParts.Heading(panel, "Language", 1200f);
        var buttons = new Button[Languages.Length];
        for (var i = 0; i < Languages.Length; i++)
        {
            // Four columns filled left to right, centred for exactly two rows: index 0 lands at
            // (-522, -89), index 5 at (-174, 109). A ninth language would start a third row at y
            // 307, running past the panel's half height of 380.
            var at = new Vector2(((i % 4) - 1.5f) * (Card.X + 28f), ((i / 4) - 0.5f) * (Card.Y + 28f) + 10f);
            buttons[i] = LanguageCard(panel, Languages[i], at, click);
            // The index goes to the selection, not the name, so reordering Languages changes what
            // an already stored choice means.
            buttons[i].OnClick.Bind(selection, nameof(LaguageSelection.SaveLangues), i);
        }

        var ok = MenuParts.Pill(panel, "Done", "OK", new Vector2(320f, UiStyle.ButtonHeight), new Vector2(0f, -40f), Anchors.Bottom, click);
        ok.SceneObject.AddComponent<FocusFirst>();
        ok.OnClick.Bind(selection, nameof(LaguageSelection.ClosePanel), CloseDelay);
        var close = MenuParts.Round(panel, "Close", MenuIcons.Close, 90f, new Vector2(-24f, 24f), Anchors.TopRight, click, ButtonStyle.Danger);
        close.OnClick.Bind(selection, nameof(LaguageSelection.ClosePanel), CloseDelay);
        MenuParts.Esc(close);
        selection.Buttons = buttons;
        selection.LanguagPanel = holder;
        return holder;
    }

    /// <summary>The button that opens the panel, pulsing for attention; the first close stops it for good.</summary>
    public static Button SettingsButton(Component parent, Vector2 at, Vector2 anchor, AudioSource click)
    {
        var button = MenuParts.Round(parent, "Settings", MenuIcons.Settings, 110f, at, anchor, click, ButtonStyle.Primary);
        // A looping tween also gets PlayOnEnable, so the pulse needs no call to start it.
        MenuParts.Tween(button.SceneObject, "Attention", TweenKind.ScalePulse, 0.14f, 0.9f, loop: true);
        return button;
    }

    static Button LanguageCard(Component panel, string language, Vector2 at, AudioSource click)
    {
        var card = Ui.Image(panel, language, Color.White, Card, at);
        card.CornerRadius = 28f;
        card.Shadow = true;
        var button = card.SceneObject.AddComponent<Button>();
        // The sunflower is the button's disabled fill, so a card shows it only while its button is
        // not interactable.
        button.Colors = ColorBlock.Default with { DisabledFill = UiStyle.Sunflower };
        var tick = Ui.Image(card, "Selected", UiStyle.Teal, new Vector2(56f, 56f), new Vector2(-12f, 12f), Anchors.TopRight);
        tick.CornerRadius = 28f;
        // Lets a press on the tick's corner reach the card beneath it.
        tick.RaycastTarget = false;
        Ui.Label(tick, "Tick", MenuIcons.Check, UiStyle.Small).Color = Color.White;
        tick.SceneObject.SetActive(false);

        // Translated once, into the card's own language, and without a LocalizedText, so this name
        // stays readable to its speakers whatever language is chosen; the smaller line below does
        // carry one.
        var own = Ui.Label(card, "Name", Translator.GetTranslation(language, overrideLanguage: language), 44f, new Vector2(Card.X - 40f, 70f), new Vector2(0f, -18f));
        own.Wrap = false;
        own.BestFit = true;
        own.MaxSize = 44f;
        own.MinSize = 24f;
        var shown = MenuParts.Term(card, "InChosen", language, UiStyle.Small, new Vector2(Card.X - 40f, 44f), new Vector2(0f, 40f));
        shown.Color = UiStyle.Teal;
        shown.Wrap = false;
        shown.BestFit = true;
        shown.MaxSize = UiStyle.Small;
        shown.MinSize = 18f;

        card.SceneObject.AddComponent<SetLanguage>().Language = language;
        // With loop false PlayOnEnable is off too, so this punch waits until something plays it.
        MenuParts.Tween(card.SceneObject, "Select", TweenKind.Punch, 0.08f, 0.4f, loop: false);
        MenuParts.Clicks(button, click);
        return button;
    }
}
