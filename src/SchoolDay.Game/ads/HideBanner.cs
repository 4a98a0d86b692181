using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Ads;

/// <summary>A screen where no banner may show: it goes while the screen is up and comes back after.</summary>
public sealed class HideBanner : Component
{
    protected override void OnEnabled() => RemoveBanner();

    protected override void OnDisabled() => ShowBanner();

    public static void RemoveBanner()
    {
        AdmobScript.instance?.Hidee();
        InHouse.SetChildActive(InHouse.Banner, false, 0, 0);
    }

    public static void ShowBanner()
    {
        AddsCalling.Top_Banner();
        InHouse.SetChildActive(InHouse.Banner, true, 0, 0);
    }
}
