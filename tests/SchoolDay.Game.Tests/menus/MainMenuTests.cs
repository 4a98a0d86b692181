/*
 * Works the two main menus through MenuHost: the sound toggle and its logging, the links to web
 * pages, the room left for ads and the no-network panel. State that the menu reads at start, such
 * as the stored FirstTime, the listener volume or the ad mode, is set in the callback before the
 * scene opens. Web pages and quitting are recorded by the host's services, so the tests inspect
 * those records instead of leaving the game. VisibleToggle turns the two sound buttons into one
 * word to compare.
 */
using SchoolDay.Game.Ads;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Menus;

/// <summary>The main menus' sound toggle, links and no-network panel, worked through their buttons.</summary>
public sealed class MainMenuTests
{
    /// <summary>The button shown follows the listener volume; only the exact volumes 1 and 0 switch.</summary>
    [Theory]
    [InlineData(0f, "SoundOn", 1f, "SoundOff")]
    [InlineData(0.5f, "SoundOff", 0.5f, "SoundOff")]
    [InlineData(1f, "SoundOff", 0f, "SoundOn")]
    public void The_sound_toggle_shows_the_state_of_the_listener_volume(float volume, string shown, float after, string shownAfter)
    {
        // The volume is set before the scene starts, so the first check is about the toggle's
        // initial state. At 0.5 the tap on SoundOff changes neither volume nor button, as only 1
        // is switched down to 0.
        using var menu = new MenuHost(HomeMenuScene.Name, host =>
        {
            host.Store.SetInt("FirstTime", 1);
            AudioListener.Volume = volume;
        });
        Assert.Equal(shown, VisibleToggle());

        menu.Tap(shown);

        Assert.Equal(after, AudioListener.Volume);
        Assert.Equal(shownAfter, VisibleToggle());
    }

    [Fact]
    public void Sound_on_twice_and_off_twice_switch_once_each()
    {
        using var menu = new MenuHost(MainMenuScene.Name);
        var sound = SceneObject.FindComponent<AudioHandler>()!;
        sound.SoundOff();
        sound.SoundOff();
        Assert.Equal(0f, AudioListener.Volume);
        sound.SoundOn();
        // Moving the volume by hand between the two calls exposes a repeated switch: if the second
        // SoundOn acted again, the volume would be 1 and not 0.5.
        AudioListener.Volume = 0.5f;
        sound.SoundOn();
        Assert.Equal(0.5f, AudioListener.Volume);
    }

    /// <summary>"Sound off" is counted per scene by its label; the menu without the space has none.</summary>
    [Theory]
    [InlineData("GamePlay", "EP1", "Sound off in Episode1")]
    [InlineData("Game Play", "EP2", "Sound off in Episode2")]
    [InlineData("Main Menu", "MM", "Sound off in MainMenu")]
    [InlineData("MainMenu", null, null)]
    [InlineData("Modes", null, null)]
    public void Turning_sound_off_is_logged_with_the_label_of_the_scene(string scene, string? label, string? screen)
    {
        var table = SchoolDay.Game.Content.GameScenes.Create();
        // Names missing from the game's table get a bare scene holding just a GoogleAnalytics
        // component, so that such labels can be tested too.
        if (table.Find(scene) == null)
        {
            table.Add(scene, () => new SceneObject("GoogleAnalytics").AddComponent<GoogleAnalytics>());
        }

        using var menu = new MenuHost(scene, scenes: table);
        // Drops what the scene logged while starting, because the last assertion counts lines
        // exactly.
        Log.ClearCaptured();
        new SceneObject("Toggle").AddComponent<AudioHandler>().AnalyticStats();

        // Where no label is expected, a known one stands in to be found absent, and the count of 0
        // rules out other lines. Where one is expected, there are two lines: the label and the
        // screen.
        Assert.Equal(label != null, Log.Contains(label ?? "EP1"));
        Assert.Equal(screen != null, Log.Contains("Screen: " + (screen ?? "Sound off in MainMenu")));
        Assert.Equal(label == null ? 0 : 2, Log.Captured.Count);
    }

    /// <summary>Rate and more games open store pages, recorded and never opened by tests; the rating is remembered.</summary>
    [Theory]
    [InlineData(MainMenuScene.Name, "Rate", "https://play.google.com/store/apps/details?id=")]
    [InlineData(MainMenuScene.Name, "More", "https://play.google.com/store/apps/developer?id=")]
    [InlineData(HomeMenuScene.Name, "Rate", "https://play.google.com/store/apps/details?id=")]
    [InlineData(HomeMenuScene.Name, "More", "https://play.google.com/store/apps/developer?id=")]
    [InlineData(HomeMenuScene.Name, "Privacy", "https://")]
    public void The_links_open_their_pages_recorded_not_opened(string scene, string button, string address)
    {
        using var menu = new MenuHost(scene);
        // FirstTime is not seeded here, so LetsGo is tapped before the link button.
        menu.Tap("LetsGo");
        menu.Tap(button);

        // Assert.Single hands back the lone entry, so this checks both that one page was opened
        // and how its address begins.
        Assert.StartsWith(address, Assert.Single(menu.Host.Services.OpenedUrls), StringComparison.Ordinal);
        // Only the first main menu's Rate button sets RateUs; the same button on the home menu
        // must leave it at 0.
        Assert.Equal(scene == MainMenuScene.Name && button == "Rate" ? 1 : 0, menu.Stored("RateUs"));
    }

    /// <summary>The menu's own buttons keep clear of the promotions the ads put on it, loaded or fallen back, on a 16:9 and a wide window.</summary>
    [Theory]
    [InlineData(HomeMenuScene.Name, false, 1920)]
    [InlineData(HomeMenuScene.Name, true, 1920)]
    [InlineData(MainMenuScene.Name, false, 1920)]
    [InlineData(HomeMenuScene.Name, false, 2560)]
    [InlineData(MainMenuScene.Name, true, 2560)]
    public void No_button_of_the_menu_lies_under_an_ad(string scene, bool failing, int width)
    {
        // Only the width varies, which makes 2560 the wide case; the mode decides whether ads load
        // or fall back.
        using var menu = new MenuHost(
            scene,
            host =>
            {
                host.Services.ScreenWidth = width;
                host.Store.SetInt("FirstTime", 1);
                Platform.Ads.AdNetworkSettings.Mode = failing ? Platform.Ads.AdMode.Fail : Platform.Ads.AdMode.House;
            },
            ads: true);

        menu.Host.RunSeconds(3f);
        var own = SceneObject.Find("Canvas")!.GetComponent<Canvas>();
        // An ad is taken to be any visible image on a canvas other than the menu's own. Fully
        // transparent images are left out, as they cover nothing the player can see.
        var ads = SceneObject.FindComponents<Image>()
            .Where(i => i.SceneObject.ActiveInHierarchy && i.EffectiveColor.A > 0 && i.RectTransform.Canvas != own)
            .ToList();
        // Without this the loop below would pass when no ad has appeared at all.
        Assert.NotEmpty(ads);
        foreach (var button in SceneObject.FindComponents<Button>().Where(b => b.SceneObject.ActiveInHierarchy && b.GetComponent<RectTransform>()!.Canvas == own))
        {
            var rect = button.GetComponent<RectTransform>()!.ScreenRect;
            // An overlap of zero width or height counts as clear, so a button may touch an ad's
            // edge.
            Assert.All(ads, ad => Assert.True(ad.ScreenRect.Intersect(rect) is { Width: 0 } or { Height: 0 }, $"{button.Name} lies under {ad.SceneObject.Name}"));
        }
    }

    [Fact]
    public void The_alternative_stores_build_opens_no_privacy_page()
    {
        // The flag is set before the scene opens, and the method is called directly, so the result
        // doesn't depend on a privacy button being there to tap.
        using var menu = new MenuHost(HomeMenuScene.Name, _ => LaunchSettings.AlternativeStore = true);
        SceneObject.FindComponent<MainMenu>()!.PrivacyPolicy();

        Assert.Empty(menu.Host.Services.OpenedUrls);
    }

    [Fact]
    public void The_no_network_panel_comes_the_frame_after_the_network_goes_and_leaves_the_frame_after_it_returns()
    {
        using var menu = new MenuHost(MainMenuScene.Name);
        var panel = SceneObject.FindComponent<InternetChecker>()!.panel;
        Assert.False(panel.ActiveSelf);

        // One frame is run after each change, so the panel must react to the network state by the
        // very next frame, in both directions.
        menu.Host.Services.IsInternetReachable = false;
        menu.Host.RunFrames(1);
        Assert.True(panel.ActiveSelf);
        menu.Host.Services.IsInternetReachable = true;
        menu.Host.RunFrames(1);
        Assert.False(panel.ActiveSelf);

        // The network goes again because QuitNow can be tapped only while its panel is up.
        menu.Host.Services.IsInternetReachable = false;
        menu.Host.RunFrames(1);
        menu.Tap("QuitNow");
        Assert.True(menu.Host.Services.QuitRequested);
    }

    /// <summary>
    /// Gives one word per AudioHandler, joined by commas, so a second handler would fail the
    /// comparison too. "both" and "none" name the states in which the two buttons disagree with
    /// each other, which makes a failure readable.
    /// </summary>
    static string VisibleToggle() =>
        string.Join(",", SceneObject.FindComponents<AudioHandler>().Select(h => h.On.SceneObject.ActiveSelf ? h.Off.SceneObject.ActiveSelf ? "both" : "SoundOn" : h.Off.SceneObject.ActiveSelf ? "SoundOff" : "none"));
}
