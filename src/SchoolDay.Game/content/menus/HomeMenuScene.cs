using System.Numerics;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>"Main Menu": the main menu a level leads back to, before the house at dusk; Play goes to the episode choice.</summary>
public static class HomeMenuScene
{
    public const string Name = "Main Menu";

    public static void Build()
    {
        var parts = MainMenuScreen.Build<MainMenu>(Name, MenuBackdrop.View.Home, loadingSlider: false, Privacy);
        var menu = parts.Menu;
        menu.loading = parts.Loading.Panel;
        menu.LoadingText = parts.Loading.Percent;
        parts.Play.OnClick.Bind(menu, nameof(MainMenu.Play));
        parts.Play.OnClick.Bind(menu, nameof(MainMenu.SceneLoad), EpisodesScene.Name);
        parts.Rate.OnClick.Bind(menu, nameof(MainMenu.RateUs));
        parts.More.OnClick.Bind(menu, nameof(MainMenu.MoreGames));
    }

    static void Privacy(MainMenu menu, Canvas canvas, Platform.Audio.AudioSource click)
    {
        // under the other links: the bottom-left corner belongs to the in-house panel
        var privacy = MenuParts.Pill(canvas, "Privacy", "Privacy policy", new Vector2(320f, 72f), new Vector2(240f, 728f), Anchors.TopLeft, click, ButtonStyle.Secondary);
        privacy.GetComponentInChildren<Text>(includeInactive: true)!.MaxSize = UiStyle.Small;
        privacy.OnClick.Bind(menu, nameof(MainMenu.PrivacyPolicy));
    }
}
