/*
 * Distinguishes the two landscape directions, but has a single portrait value.
 */
namespace SchoolDay.Platform.Ads;

public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
    Portrait,
}
