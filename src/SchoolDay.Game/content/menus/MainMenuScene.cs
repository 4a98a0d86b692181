/*
 * Builds the shared main menu screen around a MainMenu2 component, then hands that component its
 * links and loading widgets and binds Play, Rate and More to its methods.
 */
using SchoolDay.Game.Ads;
using SchoolDay.Game.Menus;

namespace SchoolDay.Game.Content.Menus;

/// <summary>"MainMenu": where the opening leads, in front of the school in the morning; Play goes to the mode choice.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build()
    {
        var parts = MainMenuScreen.Build<MainMenu2>(Name, MenuBackdrop.View.SchoolGate, loadingSlider: true);
        var menu = parts.Menu;
        menu.Rate = "https://play.google.com/store/apps/details?id=" + AddIds.Package;
        menu.More = AddIds.MoreGamesURL;
        menu.Loading = parts.Loading.Panel;
        // Never null here: loadingSlider is true above, and MenuLoadingPanel creates the bar in
        // that case.
        menu.LoadingSlider = parts.Loading.Slider!;
        menu.LoadingText = parts.Loading.Percent;
        parts.Play.OnClick.Bind(menu, nameof(MainMenu2.SceneLoad), ModesScene.Name);
        // MainMenuScreen builds Rate and More without a click sound, so it is bound here; Play
        // already has its own.
        parts.Rate.OnClick.Bind(parts.Click, nameof(Platform.Audio.AudioSource.Play));
        parts.Rate.OnClick.Bind(menu, nameof(MainMenu2.RateUs));
        parts.More.OnClick.Bind(parts.Click, nameof(Platform.Audio.AudioSource.Play));
        parts.More.OnClick.Bind(menu, nameof(MainMenu2.MoreGames));
    }
}
