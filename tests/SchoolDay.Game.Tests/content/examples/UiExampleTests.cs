/*
 * Works the UI example scene from the pointer and keyboard and checks its look, language switch,
 * slider, number field, scroll list and dialog. The constructor loads the scene and runs two
 * frames so that the layout has positions, which the click helpers need: they look an object up by
 * name and click the centre of its screen rectangle. Results are read from the screen's components
 * or from the host's store and services.
 */
using System.Numerics;
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Examples;
using SchoolDay.Game.Tests.Minigames;
using SchoolDay.Platform.Dialogs;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Content.Examples;

public sealed class UiExampleTests : IDisposable
{
    readonly HeadlessHost host = new(GameScenes.Create());

    public UiExampleTests()
    {
        host.Load(UiExample.SceneName);
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    static UiExampleScreen Screen => SceneObject.FindComponent<UiExampleScreen>()!;

    /// <summary>
    /// Finds by name and expects both the object and the component to be there; a renamed object
    /// makes the test fail with a null reference.
    /// </summary>
    static T Named<T>(string name) where T : class => SceneObject.Find(name)!.GetComponent<T>()!;

    void Click(string name) => ClickAt(Named<RectTransform>(name).ScreenRect.Center);

    void ClickAt(Vector2 at) => host.ClickAt(at);

    [Fact]
    public void The_scene_validates_and_draws_its_panel_in_the_game_look()
    {
        Assert.Empty(SceneValidator.Validate([SceneObject.Find("Canvas")!]));
        var menu = Named<Image>("Menu");
        // The panel is centred on a screen of 1920 by 1080: 410 + 1100 + 410 across and 90 + 900 +
        // 90 down.
        Assert.Equal(new ScreenRect(410, 90, 1100, 900), menu.ScreenRect);
        Assert.Equal((UiStyle.PanelRadius, 0.95f), (menu.ScreenCornerRadius, menu.EffectiveColor.A));
        Assert.Equal(UiStyle.Sunflower, Named<Image>("Rate").Color);
        Assert.Equal(UiStyle.Navy, SceneObject.Find("Rate")!.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!.Color);
    }

    [Fact]
    public void Language_buttons_switch_the_localized_text_from_the_content_table()
    {
        Assert.Equal("Play", Named<Text>("Greeting").Value);
        Click("French");
        Assert.Equal("Jouer", Named<Text>("Greeting").Value);
        // The choice must reach the store as well as the visible text, since that is where the
        // language is kept under its key.
        Assert.Equal("French", host.Store.GetString(Translator.LanguageKey));
        Click("Arabic");
        // Arabic is shown in the form RightToLeftFixer makes of it, so the expected word goes
        // through the same conversion.
        Assert.Equal(RightToLeftFixer.Fix("العب"), Named<Text>("Greeting").Value);
    }

    [Fact]
    public void The_slider_read_out_the_number_field_and_the_scroll_list_work_from_the_pointer()
    {
        var volume = Named<RectTransform>("Volume").ScreenRect;
        // A click three quarters along the track sets the value directly, without a drag, and the
        // read-out follows as "75%".
        ClickAt(new Vector2(volume.X + (volume.Width * 0.75f), volume.Center.Y));
        Assert.Equal("75%", Screen.VolumeText!.Value);

        // The click gives the field the focus; of the two characters typed, the digit is kept and
        // the letter refused.
        Click("Answer");
        InputState.Current.TypeCharacter('7');
        InputState.Current.TypeCharacter('x');
        host.RunFrames(1);
        Assert.Equal("7", Screen.Answer!.Value);

        var content = Screen.List!.Content!;
        // The content is thrown far beyond its range, and one frame later its left edge must be
        // back on the viewport's.
        content.AnchoredPosition = new Vector2(50000, 0);
        host.RunFrames(1);
        Assert.Equal(Screen.List.Viewport!.ScreenRect.X, content.ScreenRect.X, 2);
    }

    [Fact]
    public void The_rate_button_opens_the_dialog_and_yes_opens_the_address()
    {
        Click("Rate");
        Assert.NotNull(DialogService.Current.Open);
        // The dialog gets a moment to open fully before its button is clicked.
        host.RunSeconds(0.3f);
        Click("Yes");
        // The host's services record the opened address in a list, so the test can compare it, and
        // a second opening would fail too.
        Assert.Equal(["https://example.com/schoolday"], host.Services.OpenedUrls);
    }
}
