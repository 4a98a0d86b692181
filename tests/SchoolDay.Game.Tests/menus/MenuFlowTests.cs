using SchoolDay.Game.Ads;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Menus;

/// <summary>The road a player takes from the opening to the first activity and back again, with the mouse or with the keyboard alone.</summary>
public sealed class MenuFlowTests
{
    /// <summary>With ads on, the player closes each full-screen card with Esc before going on.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void From_the_opening_to_the_first_activity_and_back_through_every_back_button(bool keyboard, bool ads)
    {
        using var menu = new MenuHost(SplashScene.Name, ads: ads);
        void Press(string button, KeyCode key)
        {
            if (SceneObject.FindComponent<HouseAds>()?.Card != null)
            {
                menu.PressKey(KeyCode.Escape);
            }

            if (keyboard)
            {
                menu.PressKey(key);
            }
            else
            {
                menu.Tap(button);
            }
        }

        menu.Reach(MainMenuScene.Name);
        Press("LetsGo", KeyCode.Enter);
        Press("Play", KeyCode.Enter);
        menu.Reach(ModesScene.Name);
        Press("A School Day", KeyCode.Enter);
        menu.Reach(ActivitySelectionScene.Name);
        Press("Wake Up", KeyCode.Enter);
        menu.Reach(GamePlayScene.Name);
        Assert.Equal(0, menu.Stored("Activity"));

        WaitForHud(menu);
        Press("Home", KeyCode.Escape);
        Press("No", KeyCode.Escape);
        Assert.Equal(GamePlayScene.Name, menu.Scene);
        Press("Home", KeyCode.Escape);
        Press("Yes", KeyCode.Enter);
        menu.Reach(ActivitySelectionScene.Name);
        Press("Back", KeyCode.Escape);
        menu.Reach(ModesScene.Name);
        Press("Back", KeyCode.Escape);
        menu.Reach(MainMenuScene.Name);
        Assert.False(SceneObject.FindComponent<LaguageSelection>()!.FirstTimePanel.ActiveSelf, "the welcome came back");

        Press("Quit", KeyCode.Escape);
        Press("No", KeyCode.Enter);
        Assert.False(menu.Host.Services.QuitRequested, "no, or Enter on the question, quits");
        Press("Quit", KeyCode.Escape);
        if (keyboard)
        {
            menu.PressKey(KeyCode.LeftArrow);
        }

        Press("Yes", KeyCode.Enter);
        Assert.True(menu.Host.Services.QuitRequested);
    }

    /// <summary>The activity may open with a cutscene that hides the HUD; the home button works once it is back.</summary>
    static void WaitForHud(MenuHost menu)
    {
        var home = menu.Host.RunUntil(() => SceneObject.FindComponents<Button>().Any(b => b.Name == "Home" && b.IsInteractable() && UiScreen.IsUncovered(b)), 30f);
        Assert.True(home, "the home button never became reachable");
    }
}
