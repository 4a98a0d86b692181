/*
 * Stands in for a real machine with values that a test can set, apart from QuitRequested, which
 * only Quit raises. Addresses that pass UrlPolicy are collected in call order for later
 * inspection.
 */
using SchoolDay.Platform.Logging;

namespace SchoolDay.Platform.Services;

/// <summary>Services for tests and scripted runs: addresses are recorded, never opened.</summary>
public sealed class TestServices : IAppServices
{
    readonly List<string> opened = [];

    public bool IsInternetReachable { get; set; } = true;

    public IReadOnlyList<string> OpenedUrls => opened;

    public bool QuitRequested { get; private set; }

    public int SleepTimeout { get; set; } = 30;

    public string DeviceId { get; set; } = "test-device";

    public int ScreenWidth { get; set; } = 1920;

    public int ScreenHeight { get; set; } = 1080;

    public float Dpi { get; set; } = 96f;

    public PlatformKind Platform { get; set; } = PlatformKind.Test;

    public void OpenUrl(string address)
    {
        // The same check as in DesktopServices, so a refused address is logged but does not appear
        // in OpenedUrls.
        if (!UrlPolicy.IsAllowed(address))
        {
            Log.Warning($"Refused to open '{address}'");
            return;
        }

        opened.Add(address);
        Log.Info($"Open URL (recorded): {address}");
    }

    public void Quit() => QuitRequested = true;
}
