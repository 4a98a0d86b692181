using System.Numerics;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>The panel over a menu while the device has no network: what is wrong, that the game goes on by itself once it is back, and a way out.</summary>
internal static class NoNetworkPanel
{
    public static void Build(Component canvas, InternetChecker checker, AudioSource click)
    {
        var (holder, panel) = MenuParts.Modal(canvas, "NoInternet", new Vector2(1200f, 560f));
        var badge = Ui.Image(panel, "Badge", UiStyle.Danger, new Vector2(120f, 120f), new Vector2(0f, -60f), Anchors.Top);
        badge.CornerRadius = 60f;
        badge.Shadow = true;
        Ui.Label(badge, "Mark", "!", UiStyle.Heading * 1.3f).Color = Color.White;
        MenuParts.Heading(panel, "No internet connection", 1100f, 90f);
        MenuParts.Term(panel, "Advice", "Connect to the internet to go on playing", UiStyle.Body, new Vector2(1100f, 70f), new Vector2(0f, 190f), Anchors.Top);
        MenuParts.Term(panel, "Wait", "The game goes on by itself once you are back online.", UiStyle.Small, new Vector2(1100f, 60f), new Vector2(0f, 270f), Anchors.Top).Color = UiStyle.Teal;
        var quit = MenuParts.Pill(panel, "QuitNow", "Quit", new Vector2(320f, UiStyle.ButtonHeight), new Vector2(0f, -44f), Anchors.Bottom, click, ButtonStyle.Danger);
        quit.OnClick.Bind(checker, nameof(InternetChecker.quit));
        checker.panel = holder;
    }
}
