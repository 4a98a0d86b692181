/*
 * Names the screen places a BannerView can be made for.
 */
namespace SchoolDay.Platform.Ads;

public enum BannerPosition
{
    Top,
    BottomLeft,
}
