/*
 * Runs the level selection scene in a headless host and checks which levels the stored unlock
 * index opens, what the unlock button does and where a choice or Escape leads. Open seeds the
 * index, loads the scene and hands back its LevelSelection, whose buttons the tests then click.
 * Results are read from the store, the captured log and the name of the current scene.
 */
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Levels;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Menus;
using SchoolDay.Game.Tests.Minigames;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Menus;

public sealed class LevelSelectionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own host and
    /// store, and Dispose ends it.
    /// </summary>
    readonly HeadlessHost host = new(GameScenes.Create());

    public void Dispose() => host.Dispose();

    LevelSelection Open(int unlocked)
    {
        // The index must be stored before the load, because the scene sets up its buttons from it.
        host.Store.SetInt("UnlockedLevel", unlocked);
        Assert.True(host.Load(LevelSelectionScene.Name));
        host.RunFrames(2);
        return SceneObject.FindComponent<LevelSelection>()!;
    }

    /// <summary>
    /// The stored value is the highest open index, so one more level than that is open, capped at
    /// twelve: 4 opens five, 11 opens all, and 15 still gives twelve with no unlock button.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(4, 5, true)]
    [InlineData(11, 12, false)]
    [InlineData(15, 12, false)]
    public void The_levels_up_to_the_unlock_index_can_be_chosen_and_the_unlock_button_goes_once_all_are(int unlocked, int open, bool offered)
    {
        var selection = Open(unlocked);

        // Comparing the sequences also checks that there are exactly twelve buttons.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i < open), selection.levels.Select(b => b.Interactable));
        Assert.Equal(offered, selection.button != null);
        Assert.True(Log.Contains("Unlocked Level : " + unlocked));
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_unlock_button_opens_every_level_once_per_visit()
    {
        var selection = Open(2);

        host.Click(selection.button!);

        Assert.Equal(GameManager.LastLevel, host.Store.GetInt("UnlockedLevel"));
        Assert.All(selection.levels, b => Assert.True(b.Interactable));
        // The field is cleared within the click, while the button itself is looked for only after
        // a further frame has run.
        Assert.Null(selection.button);
        host.RunFrames(1);
        Assert.DoesNotContain(SceneObject.FindComponents<Button>(), b => b.Name == "UnlockAll");
    }

    [Fact]
    public void Choosing_a_level_stores_it_at_once_and_loads_the_level_scene_three_seconds_later()
    {
        var selection = Open(6);

        host.Click(selection.levels[4]);
        Assert.Equal(4, host.Store.GetInt("CurentLevel"));
        Assert.True(selection.loading.ActiveSelf);
        // Brackets the three seconds: still here at 2.8, and the level scene must be up by 3.3.
        host.RunSeconds(2.8f);
        Assert.Equal(LevelSelectionScene.Name, host.Runtime.Loader.CurrentName);
        Assert.True(host.RunUntil(() => host.Runtime.Loader.CurrentName == GameManager.SceneName, 0.5f));
        host.RunFrames(2);
        Assert.Equal(4, GameManager.instance!.currentLevel);
    }

    [Fact]
    public void A_locked_level_cannot_be_chosen_and_back_leads_to_the_showroom()
    {
        var selection = Open(1);

        // Index 1 opens levels 0 and 1 only, so this click must do nothing; had it been accepted,
        // CurentLevel would read 5 at the end.
        host.Click(selection.levels[5]);
        Assert.False(selection.loading.ActiveSelf);
        host.Press(KeyCode.Escape);

        Assert.True(host.RunUntil(() => host.Runtime.Loader.CurrentName == ShowroomScene.Name, 3f));
        Assert.Equal(0, host.Store.GetInt("CurentLevel"));
    }
}
