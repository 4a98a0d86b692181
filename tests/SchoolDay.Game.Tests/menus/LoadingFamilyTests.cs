/*
 * Exercises the loading sequences of the opening, the menus and the activity list: show a panel,
 * hold for a while, load with progress, or recover when the load fails. MenuHost gets a scene
 * table extended with a slow or a broken scene, so that a load can be watched midway or made to
 * fail. Panel, Percent and StartLoad hide which menu component the open scene has, which lets one
 * test body serve several scenes. Timing is checked by running simulated time to just before and
 * just after the expected moment.
 */
using System.Collections;
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Core;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Menus;

/// <summary>The menus' members of the loading family: their set-up, their progress display and what a failed load leaves.</summary>
public sealed class LoadingFamilyTests
{
    /// <summary>
    /// Progress is divided by 0.9 and capped at 1: 0.3 gives 0.3333 and "33%", while 0.9 and 1 both
    /// give "100%".
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0%")]
    [InlineData(0.3f, 1f / 3f, "33%")]
    [InlineData(0.45f, 0.5f, "50%")]
    [InlineData(0.9f, 1f, "100%")]
    [InlineData(1f, 1f, "100%")]
    public void The_display_shows_progress_over_point_nine_as_a_whole_percentage(float progress, float shown, string text)
    {
        Assert.Equal(shown, LoadingSteps.Shown(progress), 4);
        Assert.Equal(text, LoadingSteps.Percent(LoadingSteps.Shown(progress)));
    }

    /// <summary>Each menu's loading sequence: how long it holds before the load begins, and what it shows while loading.</summary>
    [Theory]
    [InlineData(MainMenuScene.Name, 2f, true)]
    [InlineData(HomeMenuScene.Name, 1.5f, false)]
    [InlineData(ModesScene.Name, 1.5f, false)]
    [InlineData(ActivitySelectionScene.Name, 1f, true)]
    public void A_menu_holds_then_loads_showing_progress_on_its_panel(string scene, float hold, bool slider)
    {
        using var menu = new MenuHost(scene, scenes: GameScenes.Create().Add("Slow", SlowScene));
        // Fetched before the load starts, as the lookup goes through the menu component, which
        // must still be in the scene.
        var panel = Panel();
        StartLoad("Slow");
        menu.Host.RunFrames(1);
        Assert.True(panel.ActiveSelf, "the loading panel is not shown at once");

        // Reads the text 0.1 s before the hold ends and again 0.2 s after it: for a hold of 2 s
        // that is at about 1.9 and 2.2. The slow scene must still be loading then.
        menu.Host.RunSeconds(hold - 0.1f);
        Assert.Equal("0%", Percent(panel).Value);
        menu.Host.RunSeconds(0.3f);
        Assert.NotEqual("0%", Percent(panel).Value);
        var bar = panel.GetComponentInChildren<Slider>(includeInactive: true);
        Assert.Equal(slider, bar != null);
        // Passes where the menu has no bar; otherwise the bar's value, formatted by the same
        // Percent, must give the text shown.
        Assert.True(bar == null || Math.Abs(LoadingSteps.Percent(bar.Value) == Percent(panel).Value ? 0 : 1) == 0, "bar and percentage disagree");
        menu.Reach("Slow");
    }

    [Fact]
    public void The_first_main_menu_asks_for_the_interstitial_only_once_the_load_has_begun()
    {
        using var menu = new MenuHost(MainMenuScene.Name, scenes: GameScenes.Create().Add("Slow", SlowScene));
        SceneObject.FindComponent<MainMenu2>()!.SceneLoad("Slow");
        // The main menu holds for two seconds, so at 1.9 s no request may have been made, and at
        // 2.1 s there must be exactly one.
        menu.Host.RunSeconds(1.9f);
        Assert.Equal(0, AdRequests(menu));

        menu.Host.RunSeconds(0.2f);
        Assert.Equal(1, AdRequests(menu));
    }

    [Fact]
    public void Choosing_an_activity_stores_it_asks_for_an_ad_and_loads_the_activity_scene_a_second_later()
    {
        // Unlocks far enough that activity 6 can be chosen; the choice is made by calling the
        // method, not by tapping a card.
        using var menu = new MenuHost(ActivitySelectionScene.Name, host => host.Store.SetInt("UnlockActivity", 15));
        var selection = SceneObject.FindComponent<ActivitySelection>()!;

        selection.selectLevel(6);

        Assert.Equal(6, menu.Stored("Activity"));
        Assert.Equal(1, AdRequests(menu));
        Assert.True(selection.loadingPanel.ActiveSelf);
        menu.Host.RunSeconds(0.9f);
        Assert.Equal(ActivitySelectionScene.Name, menu.Scene);
        menu.Reach("GamePlay");
    }

    /// <summary>A load that can't be made: the panel goes, the notice says so in the player's words, one error, and the buttons work again.</summary>
    [Theory]
    [InlineData(MainMenuScene.Name)]
    [InlineData(HomeMenuScene.Name)]
    [InlineData(EpisodesScene.Name)]
    [InlineData(ActivitySelectionScene.Name)]
    public void A_scene_that_cant_be_opened_leaves_the_menu_working_with_a_message(string scene)
    {
        // The builder throws only when the scene is asked for, so the menu itself starts normally
        // and the failure comes in the middle of its loading sequence.
        using var menu = new MenuHost(scene, scenes: GameScenes.Create().Add("Broken", () => throw new InvalidOperationException("a broken scene")));
        var panel = Panel();
        StartLoad("Broken");
        // Long enough to outlast the main menu's two-second hold, after which the load is tried
        // and fails.
        menu.Host.RunSeconds(2.5f);

        Assert.False(panel.ActiveSelf, "the loading panel stays up");
        var notice = SceneObject.FindComponent<MenuNotice>()!;
        Assert.True(notice.Panel.ActiveSelf);
        Assert.Equal(Translator.GetTranslation(UIManager.LoadFailedMessage), notice.Message.Value);
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Error);
        Assert.Equal(scene, menu.Scene);

        // A second load from the same menu shows that the failed one left no state behind that
        // blocks it.
        StartLoad(ModesScene.Name);
        menu.Reach(ModesScene.Name);
    }

    [Fact]
    public void The_opening_shows_no_panel_for_two_seconds_hides_its_alert_at_once_and_keeps_the_screen_awake()
    {
        using var menu = new MenuHost(SplashScene.Name);
        var splash = SceneObject.FindComponent<Splash>()!;
        Assert.False(splash.Alert.ActiveSelf);
        Assert.True(splash.load);
        Assert.Equal(Splash.NeverSleep, menu.Host.Services.SleepTimeout);

        // The panel and the load belong to the same moment: nothing at 1.9 s, and by 2.1 s the
        // panel is up and the operation exists.
        menu.Host.RunSeconds(1.9f);
        Assert.False(splash.Loading.ActiveSelf);
        menu.Host.RunSeconds(0.2f);
        Assert.True(splash.Loading.ActiveSelf);
        Assert.NotNull(splash.operation);
        menu.Reach(MainMenuScene.Name);
    }

    /// <summary>The facade shows every second interstitial asked for, keeping its turn in "AdsShow": a fresh install's first request sets it.</summary>
    static int AdRequests(MenuHost menu) => menu.Stored("AdsShow");

    /// <summary>
    /// Tries the three menu components in turn and takes the first panel found; a scene with none
    /// of them fails here with a null reference.
    /// </summary>
    static SceneObject Panel() =>
        (SceneObject.FindComponent<MainMenu2>()?.Loading
         ?? SceneObject.FindComponent<MainMenu>()?.loading
         ?? SceneObject.FindComponent<ActivitySelection>()!.loadingPanel)!;

    /// <summary>
    /// The panel is hidden before and after a load, so its texts are searched with inactive ones
    /// included.
    /// </summary>
    static Text Percent(SceneObject panel) => panel.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.Name == "Percent");

    /// <summary>
    /// Goes through the components in the same order as Panel, so both act on the same menu.
    /// MainMenu needs two calls, Play and then SceneLoad, where the others take the scene name in
    /// one.
    /// </summary>
    static void StartLoad(string scene)
    {
        if (SceneObject.FindComponent<MainMenu2>() is { } first)
        {
            first.SceneLoad(scene);
        }
        else if (SceneObject.FindComponent<MainMenu>() is { } other)
        {
            other.Play();
            other.SceneLoad(scene);
        }
        else
        {
            SceneObject.FindComponent<ActivitySelection>()!.levelLoadSelection(scene);
        }
    }

    /// <summary>
    /// Yields progress from 0 up to 39/40 = 0.975 in forty steps, which spreads the load out enough
    /// to be caught partway; the load ends when the sequence does.
    /// </summary>
    static IEnumerable SlowScene()
    {
        for (var i = 0; i < 40; i++)
        {
            yield return i / 40f;
        }
    }
}
