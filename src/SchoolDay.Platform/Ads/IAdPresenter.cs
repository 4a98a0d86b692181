namespace SchoolDay.Platform.Ads;

/// <summary>
/// Draws what the network serves. The game provides it (the network knows nothing of the game's
/// look); a run without one shows nothing and closes full-screen ads at once.
/// </summary>
public interface IAdPresenter
{
    /// <summary>Shows a full-screen ad; <paramref name="closed"/> is called once when the player closes it.</summary>
    void ShowFullScreen(FullScreenKind kind, Action closed);

    void ShowBanner(BannerView banner);

    void HideBanner(BannerView banner);
}
