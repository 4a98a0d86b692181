/*
 * Runs the openings and the self-removing overlay against the game clock. The two opening scenes
 * are added to the game's table under test names, and MenuHost loads them and advances time. The
 * overlay tests build their objects by hand and follow the shared load.instance as it is taken,
 * kept and released.
 */
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Menus;
using SchoolDay.Game.Menus.Opening;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Tests.Menus;

/// <summary>The two openings without a loading panel, and the overlay that removes itself.</summary>
public sealed class OpeningTests
{
    /// <summary>
    /// Builds a new table per call, with each opening reduced to one object carrying its component.
    /// </summary>
    static SceneTable Scenes() => GameScenes.Create()
        .Add("Opening", () => new SceneObject("Opening").AddComponent<splash>())
        .Add("Opening2", () => new SceneObject("Opening").AddComponent<splash2>());

    [Theory]
    [InlineData("Opening", splash.Hold, HomeMenuScene.Name)]
    [InlineData("Opening2", splash2.Hold, MainMenuScene.Name)]
    public void An_opening_hands_over_to_its_main_menu_after_its_time_and_keeps_the_screen_awake(string opening, float hold, string menu)
    {
        using var game = new MenuHost(opening, scenes: Scenes());
        Assert.Equal(Splash.NeverSleep, game.Host.Services.SleepTimeout);

        // Brackets the handover: still in the opening 0.1 seconds before its hold ends, in the
        // menu 0.1 seconds after.
        game.Host.RunSeconds(hold - 0.1f);
        Assert.Equal(opening, game.Scene);
        game.Host.RunSeconds(0.2f);
        Assert.Equal(menu, game.Scene);
    }

    [Fact]
    public void The_second_opening_sets_time_running_again_before_it_waits()
    {
        using var game = new MenuHost(HomeMenuScene.Name, scenes: Scenes());
        // Time is stopped in an ordinary menu first, so a scale of 1 afterwards can only come from
        // loading the opening.
        Clock.TimeScale = 0f;
        game.Host.Runtime.Loader.LoadScene("Opening2");
        game.Host.RunFrames(2);

        Assert.Equal(1f, Clock.TimeScale);
        game.Host.RunSeconds(splash2.Hold + 0.1f);
        Assert.Equal(MainMenuScene.Name, game.Scene);
    }

    /// <summary>Two overlays at once: the second goes at once, with its parent unless the parent is named "1"; the first goes after five seconds.</summary>
    [Theory]
    [InlineData("Hint", true)]
    [InlineData("1", false)]
    public void A_second_overlay_removes_itself_at_once_and_the_first_after_five_seconds(string parentName, bool parentGoes)
    {
        using var game = new MenuHost(ModesScene.Name);
        var first = Overlay("First");
        game.Host.RunFrames(1);
        Assert.Same(first, load.instance);

        var second = Overlay(parentName);
        game.Host.RunFrames(1);
        Assert.True(second.IsDestroyed);
        // The parent is still reachable from the destroyed overlay, which lets its own fate be
        // checked.
        Assert.Equal(parentGoes, second.Transform.Parent!.SceneObject.IsDestroyed);
        Assert.Same(first, load.instance);

        game.Host.RunSeconds(load.ShowFor);
        Assert.True(first.Transform.Parent!.SceneObject.IsDestroyed);
        Assert.Null(load.instance);
        // A third overlay can take the place because the first cleared load.instance when it went.
        var third = Overlay("Later");
        game.Host.RunFrames(1);
        Assert.Same(third, load.instance);
    }

    /// <summary>
    /// Gives the overlay a parent of its own, since removal may take the parent along.
    /// </summary>
    static load Overlay(string parent) => new SceneObject("Overlay", new SceneObject(parent).Transform).AddComponent<load>();
}
