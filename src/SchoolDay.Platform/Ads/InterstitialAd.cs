/*
 * Fixes the kind to Interstitial and leaves the behaviour to FullScreenAd.
 */
namespace SchoolDay.Platform.Ads;

public sealed class InterstitialAd(string unitId) : FullScreenAd(unitId, FullScreenKind.Interstitial);
