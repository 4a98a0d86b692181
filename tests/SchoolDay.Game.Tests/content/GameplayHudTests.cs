/*
 * Checks how the gameplay HUD looks and responds: the action button, the double reward, alerts,
 * the offline note and the counters' badges. Most tests start a GamePlayHost, change one thing
 * through the game's own objects, run a frame or two so that the layout and components catch up,
 * and then read the resulting UI. The counter test builds its badges on a bare canvas instead,
 * because it needs no activity, just a language and a text measurer. Screen rectangles are
 * meaningful only after a frame has run.
 */
using System.Collections;
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Story;
using SchoolDay.Game.Tests.Menus;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Content;

public sealed class GameplayHudTests
{
    /// <summary>A picture with a texture is drawn as its full square, so the action button must stay a plain disc in the picture's colour.</summary>
    [Theory]
    [InlineData(ButtonSpriteType.Hand, "Use", "#FFC94A")]
    [InlineData(ButtonSpriteType.Door, "Open", "#2BB3A3")]
    [InlineData(ButtonSpriteType.Car, "Drive", "#FF8FB1")]
    public void The_action_button_is_a_disc_in_the_colour_of_what_it_offers(ButtonSpriteType kind, string caption, string colour)
    {
        using var game = new GamePlayHost();
        var press = game.Day.currentActivity!.GetComponentInChildren<ButtonEventsAssign>(includeInactive: true)!;
        // The kind is set before AssignEvents, which carries it over to the button that is
        // examined below.
        press.Sprite = kind;

        press.AssignEvents();
        game.Host.RunFrames(1);

        var face = press.Button!.GetComponent<Image>()!;
        var rect = face.ScreenRect;
        Assert.Null(face.Sprite!.Texture);
        // A corner radius of half the shorter side makes a square a disc: a face of 120 by 120
        // needs a radius of 60. The 3 is the number of decimals compared.
        Assert.Equal(Math.Min(rect.Width, rect.Height) / 2f, face.ScreenCornerRadius, 3);
        Assert.Equal(Color.FromHex(colour), face.Color);
        Assert.Equal(caption, press.Button.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void The_double_reward_is_taken_once_per_completion_and_offered_again_at_the_next()
    {
        using var game = new GamePlayHost(activity: 3, cash: 10);
        var reward = game.Day.currentActivity!.Cash;
        game.Day.currentActivity.ActivityComplete();
        var twice = game.ButtonNamed("DoubleReward");

        // The second tap must change nothing. With a reward of 20 the balance is 10 + 40 = 50
        // after both taps, where a second payment would make it 70.
        game.Tap(twice);
        game.Tap(twice);

        Assert.Equal(10 + (2 * reward), game.Stored("Cash"));
        Assert.False(twice.IsInteractable());

        // The panel is closed and the same activity completed again, which stands for the next
        // completion without loading another scene.
        game.Hud.ActivityCompletePanel.SetActive(false);
        game.Day.currentActivity.ActivityComplete();
        game.Host.RunFrames(1);
        Assert.True(twice.IsInteractable());
    }

    [Theory]
    [InlineData("#FFFFFF", true)]
    [InlineData("#E2574C", false)]
    [InlineData("#2E4A7D", false)]
    public void A_light_alert_message_gets_an_outline_to_read_on_the_white_panel(string colour, bool outlined)
    {
        using var game = new GamePlayHost();

        game.Hud.Msg("Not Enough Cash", Color.FromHex(colour), true, null);
        game.Host.RunFrames(1);

        // The pair of checks rules out a third outcome: a light message has exactly the navy
        // outline, and a darker one has no outline, not merely one of another colour.
        Assert.Equal(outlined, game.Hud.AlertMsgText.OutlineColor == UiStyle.Navy);
        Assert.Equal(!outlined, game.Hud.AlertMsgText.OutlineColor == null);
    }

    [Theory]
    [InlineData(true, AlertFit.NoticeOnly)]
    [InlineData(false, AlertFit.WithAction)]
    public void An_alert_without_its_action_button_gives_up_the_button_row(bool alert, float height)
    {
        using var game = new GamePlayHost();

        // With alert true the message is a plain notice, so the panel takes the lower height and
        // the action button is inactive; with false both are the other way round.
        game.Hud.Msg("Not Enough Cash", UiStyle.Danger, alert, null);
        game.Host.RunFrames(1);

        var panel = game.Hud.AlertMsgText.RectTransform.ParentRect!;
        Assert.Equal(height, panel.Size.Y, 3);
        Assert.Equal(!alert, game.Hud.AlertPanelActionButton.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_loading_screen_says_the_network_is_gone_only_while_it_is()
    {
        // The table holds the gameplay scene and a slow "Splash", so the real splash cannot finish
        // loading and take the screen away before the note is read.
        using var game = new GamePlayHost(scenes: new SceneTable().Add(GamePlayScene.Name, GamePlayScene.Build).Add("Splash", SlowSplash));
        // The note starts hidden, so inactive objects are included; Single also fails the test if
        // there were two of them.
        var note = SceneObject.FindComponents<OfflineNote>(includeInactive: true).Single().Note;
        game.Hud.Loading.SetActive(true);
        game.Host.RunFrames(1);
        Assert.False(note.ActiveInHierarchy);

        // Connectivity is cut while the loading screen is already up, so the note has to follow
        // the change and not just the state at opening.
        game.Host.Services.IsInternetReachable = false;
        game.Host.RunFrames(2);

        Assert.True(note.ActiveInHierarchy);
        Assert.Contains(note.GetComponentsInChildren<Text>(), t => t.Value == "No internet connection");
    }

    /// <summary>A splash that takes a while to build, so the loading screen stays up while the test looks at it.</summary>
    static IEnumerable SlowSplash()
    {
        // Yields thirty fractions, from 0 up to 29/30, and gives control back at each one, which
        // spreads the build over many steps.
        for (var i = 0; i < 30; i++)
        {
            yield return i / 30f;
        }
    }

    public static TheoryData<string> Languages => [.. LanguagePanel.Languages];

    /// <summary>The hunt's and the chase's badges under the clock keep their word and full count on one line inside the badge, in every language.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void A_counters_word_and_count_stay_on_one_line_inside_its_badge(string language)
    {
        // The language and the measurer are set before the counters are built, so their words are
        // looked up and measured under the conditions being tested.
        using var host = new HeadlessHost(GameScenes.Create());
        Translator.CurrentLanguage = language;
        TextMeasurement.Measurer = new BoldTextMeasurer();
        var canvas = Ui.Canvas("Hud");
        foreach (var (term, goal) in new[] { ("Found", 8), ("Caught", 3) })
        {
            var counter = HudCounter.Build(canvas, term, term, goal, UiStyle.Teal);
            counter.SceneObject.SetActive(true);
            // Reading the goal itself shows the counter at its full count, 8 for "Found" and 3 for
            // "Caught", as the summary asks.
            counter.Reads = () => goal;
            counter.Restart();
            host.RunFrames(1);
            var label = counter.Label;
            var badge = counter.GetComponent<RectTransform>()!.ScreenRect;

            // Single fails as soon as the label wraps onto a second line.
            var line = Assert.Single(label.Lines);
            // Half a pixel is allowed on either side, so that rounding in the measurement does not
            // count as running out.
            Assert.True(line.X >= label.ScreenRect.X - 0.5f && line.X + line.Width <= label.ScreenRect.Right + 0.5f, $"'{line.Text}' runs out of its badge");
            // A line is taken to be 1.2 times the font size high, so text of size 30 needs a badge
            // at least 36 high.
            Assert.True(label.ScreenRect.Right <= badge.Right && label.ScreenFontSize * 1.2f <= badge.Height, $"'{line.Text}' is bigger than its badge");
        }
    }
}
