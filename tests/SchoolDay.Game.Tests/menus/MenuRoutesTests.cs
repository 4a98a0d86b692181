/*
 * Checks that the menu scenes lead somewhere that exists and are fully translated, by loading them
 * one after another in a headless host. The route test gathers scene names from two sources, the
 * bindings authored on buttons and a hand-written list for components that change scene from code,
 * then looks each name up in the scene table. The showroom test builds its own table with and
 * without one entry to see a card lock and unlock. Each loop pass makes and disposes its own host,
 * so what is found belongs to the scene under test.
 */
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Levels;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Content.Shop;
using SchoolDay.Game.Core;
using SchoolDay.Game.Customization;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Menus;

public sealed class MenuRoutesTests
{
    /// <summary>
    /// Both the route test and the language test walk this list, so a menu scene missing from it
    /// escapes both.
    /// </summary>
    static readonly string[] MenuScenes = [SplashScene.Name, MainMenuScene.Name, HomeMenuScene.Name, ModesScene.Name, EpisodesScene.Name, ActivitySelectionScene.Name, LevelSelectionScene.Name, WeaponShopScene.Name];

    /// <summary>The operations that take a scene name from a button's binding.</summary>
    static readonly string[] SceneLoads = [nameof(MainMenu.SceneLoad), nameof(ActivitySelection.levelLoadSelection)];

    [Fact]
    public void Every_route_of_every_menu_scene_leads_to_a_scene_in_the_table()
    {
        var table = GameScenes.Create();
        var routes = new List<(string From, string To)>();
        foreach (var scene in MenuScenes)
        {
            using var host = new HeadlessHost(table);
            Assert.True(host.Load(scene), scene);
            host.RunFrames(2);
            routes.AddRange(Routes().Select(to => (scene, to)));
        }

        // These known pairs guard the last check, which would also pass if no routes had been
        // collected at all.
        Assert.Contains((ModesScene.Name, ActivitySelectionScene.Name), routes);
        Assert.Contains((ActivitySelectionScene.Name, "GamePlay"), routes);
        Assert.Contains((EpisodesScene.Name, HomeMenuScene.Name), routes);
        Assert.Contains((LevelSelectionScene.Name, WeaponShopScene.Name), routes);
        Assert.Contains((WeaponShopScene.Name, LevelSelectionScene.Name), routes);
        Assert.DoesNotContain(routes, r => table.Find(r.To) == null);
    }

    /// <summary>Until the showroom is built the level mode's card is locked and leads nowhere; with it in the table the card opens it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_modes_card_opens_only_when_its_showroom_is_in_the_table(bool built)
    {
        // The showroom's entry is filtered out first, so the unbuilt case holds whether or not the
        // game's own table has it.
        var table = new SceneTable();
        foreach (var entry in GameScenes.Create().Entries.Where(e => e.Name != EpisodeTwo.Entry))
        {
            table.Add(entry.Name, entry.Build);
        }

        if (built)
        {
            // An empty builder is enough: the card is judged by the name being in the table, and
            // the showroom is never opened here.
            table.Add(EpisodeTwo.Entry, () => { });
        }

        foreach (var scene in new[] { ModesScene.Name, EpisodesScene.Name })
        {
            using var host = new HeadlessHost(table);
            host.Load(scene);
            host.RunFrames(2);
            var card = SceneObject.FindComponents<Button>().Single(b => b.Name == "Level Mode");
            Assert.Equal(built, card.Interactable);
            Assert.Equal(built, Routes(card).Contains(EpisodeTwo.Entry));
            // The "Locked" child must be there exactly when the card can't be pressed.
            Assert.Equal(!built, card.Transform.Find("Locked") != null);
        }
    }

    public static TheoryData<string> Languages => [.. LanguagePanel.Languages];

    /// <summary>Every menu and the two play scenes, opened in each language, show no text that lacks a translation.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screen_shows_every_text_in_the_chosen_language(string language)
    {
        var table = GameScenes.Create();
        foreach (var scene in MenuScenes.Concat(["GamePlay", EpisodeTwo.Entry, "LevelSelection", "Game Play"]))
        {
            using var host = new HeadlessHost(table);
            // The store keeps the language as its index in LanguagePanel.Languages, while the
            // translator takes the name. Both are set before loading, and the later check on
            // CurrentLanguage catches a scene that switches to another language as it opens.
            host.Store.SetInt("language", Array.IndexOf(LanguagePanel.Languages, language));
            Translator.CurrentLanguage = language;
            Assert.True(host.Load(scene), scene);
            host.RunFrames(5);
            Assert.Equal(language, Translator.CurrentLanguage);
            Assert.DoesNotContain(Log.Captured, l => l.Text.StartsWith("Missing translation", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Buttons in closed panels count too, hence includeInactive. The names added by hand stand for
    /// components whose targets are not read from button bindings; a new component of that sort
    /// needs its own line here or its route goes unchecked.
    /// </summary>
    static IEnumerable<string> Routes() =>
        SceneObject.FindComponents<Button>(includeInactive: true).SelectMany(Routes)
            .Concat(SceneObject.FindComponents<ActivitySelection>().Any() ? ["Modes", "GamePlay"] : [])
            .Concat(SceneObject.FindComponents<Splash>().Any() ? ["MainMenu"] : [])
            .Concat(SceneObject.FindComponents<LevelSelection>().Any() ? [LevelSelection.Level, LevelSelection.Back] : [])
            .Concat(SceneObject.FindComponents<ShopManager>().Any() ? [ShopManager.LevelScreen] : [])
            .Concat(SceneObject.FindComponents<UIManager>().Any() ? ["Splash", "GamePlay"] : []);

    /// <summary>
    /// The Kind filter comes first because the cast to string relies on it.
    /// </summary>
    static IEnumerable<string> Routes(Button button) =>
        button.OnClick.Authored
            .Where(c => c.Kind == ArgumentKind.String && SceneLoads.Contains(c.Operation))
            .Select(c => (string)c.Argument!);
}
