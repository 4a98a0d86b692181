/*
 * Drives the real scene table in a headless host, using clicks and key presses to move between
 * screens. Arrive waits for each scene change by name before the next input is sent, so a step
 * that leads nowhere fails with the name of the screen it is stuck on. One test goes forward into
 * a level and out to the menu, the other goes back by Escape alone.
 */
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Levels;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Tests.Minigames;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.LevelMode;

/// <summary>The level mode's road through the real screens: the episode card, the showroom, the level list, a level, and back out.</summary>
public sealed class LevelModeRoadTests
{
    [Fact]
    public void The_second_episode_leads_through_the_showroom_and_the_level_list_into_a_level_and_the_menu_button_out()
    {
        using var host = new HeadlessHost(GameScenes.Create());
        Assert.True(host.Load(EpisodesScene.Name));
        host.RunFrames(2);

        host.Click(Named("Level Mode"));
        Arrive(host, ShowroomScene.Name, 5f);
        host.Press(KeyCode.Enter);
        Arrive(host, LevelSelectionScene.Name, 5f);
        host.Click(Named("Level 1"));
        Arrive(host, GameManager.SceneName, 5f);
        // The list counts from 1 and the controller from 0, so the button Level 1 must give
        // currentLevel 0.
        Assert.Equal((0, 0), (GameManager.instance!.currentLevel, host.Store.GetInt("Cars")));

        host.Press(KeyCode.Escape);
        Assert.True(GameManager.instance.pauseDailog.SceneObject.ActiveSelf);
        host.Press(KeyCode.M);
        Arrive(host, GameManager.MenuScene, 5f);
        // Read at the end of the road, so an error or a missing translation logged on an earlier
        // screen fails the test as well.
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error || l.Text.StartsWith("Missing translation", StringComparison.Ordinal));
    }

    [Fact]
    public void Back_from_the_level_list_and_back_from_the_showroom_lead_to_the_episodes()
    {
        using var host = new HeadlessHost(GameScenes.Create());
        Assert.True(host.Load(LevelSelectionScene.Name));
        host.RunFrames(2);

        host.Press(KeyCode.Escape);
        Arrive(host, ShowroomScene.Name, 5f);
        host.Press(KeyCode.Escape);
        Arrive(host, EpisodesScene.Name, 5f);
    }

    static void Arrive(HeadlessHost host, string scene, float within)
    {
        // The limit is in simulated seconds, and the message names the scene that is still
        // current.
        Assert.True(host.RunUntil(() => host.Runtime.Loader.CurrentName == scene, within), $"still in {host.Runtime.Loader.CurrentName}, not {scene}");
        host.RunFrames(2);
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so a click cannot land on an
    /// ambiguous target.
    /// </summary>
    static Button Named(string name) => SceneObject.FindComponents<Button>().Single(b => b.Name == name);
}
