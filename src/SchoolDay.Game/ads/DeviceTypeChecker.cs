/*
 * Classifies the screen from its pixel size and dpi, read from the running services on each call;
 * IsPhone and Diagonal do the arithmetic on plain numbers.
 */
using SchoolDay.Platform.Engine;

namespace SchoolDay.Game.Ads;

/// <summary>Tells a phone-like screen (a long one, or a small one) from a tablet's, for the banner sizes.</summary>
public static class DeviceTypeChecker
{
    public const float PhoneDiagonal = 6.5f;

    public static float DeviceDiagonalSizeInInches
    {
        get
        {
            var services = Runtime.Current.Services;
            return Diagonal(services.ScreenWidth, services.ScreenHeight, services.Dpi);
        }
    }

    public static bool GetDeviceType()
    {
        var services = Runtime.Current.Services;
        return IsPhone(services.ScreenWidth, services.ScreenHeight, services.Dpi);
    }

    public static bool IsPhone(int width, int height, float dpi)
    {
        var shorter = Math.Min(width, height);
        // Whole-number division: 2400x1080 gives 2 and counts as long, while 1920x1080 gives 1 and
        // is left to the diagonal. A zero side skips the division.
        var ratio = shorter == 0 ? 0 : Math.Max(width, height) / shorter;
        return ratio > 1 || Diagonal(width, height, dpi) <= PhoneDiagonal;
    }

    /// <summary>
    /// A dpi of zero or less gives 0 inches, which IsPhone accepts as a phone.
    /// </summary>
    public static float Diagonal(int width, int height, float dpi) =>
        dpi <= 0f ? 0f : MathF.Sqrt(MathF.Pow(width / dpi, 2) + MathF.Pow(height / dpi, 2));
}
