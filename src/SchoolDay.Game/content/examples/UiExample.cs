/*
 * Builds a full screen of UI in code and leaves its behaviour to a UiExampleScreen on the canvas
 * object. Build creates that component first, stores the slider, read-out, field and list in it,
 * and binds events to its methods by name. LanguageButtons and Controls add parts that the screen
 * component holds no reference to. Rows in the menu are placed by hand from the top with offsets
 * that grow downwards, so a taller row means moving those below.
 */
using System.Numerics;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tweens;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Examples;

/// <summary>
/// One screen with every UI piece built the way scene definitions build panels: a menu panel with
/// heading, localized text, language buttons, a slider with its read-out, a number field, a scroll
/// list, a button that opens the rating dialog, and the on-screen controls.
/// </summary>
public static class UiExample
{
    public const string SceneName = "UiExample";

    public static void Build()
    {
        var canvas = Ui.Canvas("Canvas");
        var screen = canvas.SceneObject.AddComponent<UiExampleScreen>();
        var panel = Ui.Panel(canvas, "Menu", new Vector2(1100, 900));
        Ui.Label(panel, "Heading", "School Day", UiStyle.Heading, new Vector2(1000, 80), new Vector2(0, 40), Anchors.Top);
        // The text comes from LocalizedText and its term, so the label itself starts empty.
        Ui.Label(panel, "Greeting", "", UiStyle.Body, new Vector2(1000, 60), new Vector2(0, 130), Anchors.Top)
            .SceneObject.AddComponent<LocalizedText>().Term = "Play";
        LanguageButtons(panel);
        screen.Volume = UiControls.Slider(panel, "Volume", new Vector2(600, 36), new Vector2(-60, 330), Anchors.Top, handle: true);
        screen.VolumeText = Ui.Label(panel, "VolumeText", "0%", UiStyle.Small, new Vector2(160, 60), new Vector2(390, 318), Anchors.Top);
        screen.Volume.OnValueChanged.BindDynamic(screen, nameof(UiExampleScreen.ShowVolume));
        screen.Answer = UiControls.InputField(panel, "Answer", new Vector2(400, 90), ContentType.IntegerNumber, "0", new Vector2(0, 400), Anchors.Top);
        screen.Answer.CharacterLimit = 4;
        screen.List = UiControls.ScrollList(panel, "Items", new Vector2(1000, 200), horizontal: true, new Vector2(0, 520), Anchors.Top);
        for (var i = 1; i <= 12; i++)
        {
            // Twelve buttons 150 wide need at least 1800, more than the list's 1000, so the row
            // has to scroll.
            Ui.Button(screen.List.Content!, "Item" + i, i.ToString(), new Vector2(150, 150), style: ButtonStyle.Secondary);
        }

        var rate = Ui.Button(panel, "Rate", "Rate", new Vector2(360, UiStyle.ButtonHeight), new Vector2(0, -40), Anchors.Bottom);
        rate.OnClick.Bind(screen, nameof(UiExampleScreen.OpenRating));
        rate.SceneObject.AddComponent<Tween>().Loop = true;
        Controls(canvas);
    }

    static void LanguageButtons(Image panel)
    {
        // Three buttons 300 wide take 900 of the row's 1000, which leaves 50 for each of the two
        // gaps; the layout group places them, so none is given an offset.
        var row = Ui.Element(panel, "Languages", new Vector2(1000, 110), new Vector2(0, 200), Anchors.Top);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UiStyle.Spacing;
        layout.ChildAlignment = ChildAlignment.Center;
        foreach (var language in new[] { "English", "Arabic", "French" })
        {
            var button = Ui.Button(row, language, language, new Vector2(300, UiStyle.ButtonHeight), style: ButtonStyle.Secondary);
            // Each button carries its own SetLanguage holding one language, since the click
            // binding passes no argument.
            var set = button.SceneObject.AddComponent<SetLanguage>();
            set.Language = language;
            button.OnClick.Bind(set, nameof(SetLanguage.ApplyLanguage));
        }
    }

    static void Controls(Canvas canvas)
    {
        var controls = Ui.Element(canvas, "Controls");
        UiControls.Joystick(controls, "Joystick", new Vector2(300, 300), new Vector2(80, -80), Anchors.BottomLeft);
        UiControls.ControlButton(controls, "Jump", "Jump", new Vector2(180, 180), new Vector2(-80, -80), Anchors.BottomRight, tap: true, caption: "Jump");
        // Jump covers 80 to 260 above the bottom edge; starting Run at 290 leaves a gap of 30
        // between the two.
        UiControls.ControlButton(controls, "Run", "Run", new Vector2(180, 180), new Vector2(-80, -290), Anchors.BottomRight, caption: "Run");
    }
}
