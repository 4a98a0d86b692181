/*
 * Tells the ad presenter which sort of full-screen ad to show.
 */
namespace SchoolDay.Platform.Ads;

public enum FullScreenKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}
