/*
 * Checks which addresses may be opened, how a recorded desktop run behaves and how the device
 * identifier is kept. The link test compares three views of one decision: the policy's answer, the
 * list of opened addresses and the warning in the log. The desktop tests use a temporary folder,
 * removed after each case, and recordOnly, so addresses are read back from a list.
 */
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Services;

namespace SchoolDay.Platform.Tests.Services;

public sealed class ServicesTests : IDisposable
{
    readonly TempFolder temp = new();

    string Folder => temp.Path;

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The scheme decides, in either letter case. Text without a scheme, including an empty string,
    /// is refused like a scheme that is not on the list.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/game", true)]
    [InlineData("https://play.example.com/store/apps/details?id=a.b", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("market://details?id=com.example.game", true)]
    [InlineData("amzn://apps/android?p=com.example.game", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void Only_web_and_store_links_may_be_opened(string address, bool allowed)
    {
        var services = new TestServices();

        services.OpenUrl(address);

        Assert.Equal(allowed, UrlPolicy.IsAllowed(address));
        Assert.Equal(allowed ? [address] : [], services.OpenedUrls);
        // A refusal must leave a trace and an accepted address must not.
        Assert.Equal(!allowed, Log.Contains(LogLevel.Warning, $"Refused to open '{address}'"));
    }

    [Fact]
    public void A_scripted_desktop_run_records_addresses_and_honours_offline()
    {
        var services = new DesktopServices(Folder, offline: true, recordOnly: true);

        services.OpenUrl("https://example.com/more-games");

        Assert.Equal(["https://example.com/more-games"], services.RecordedUrls);
        Assert.False(services.IsInternetReachable);
    }

    [Fact]
    public void The_device_identifier_is_made_once_and_kept_in_the_data_folder()
    {
        var first = new DesktopServices(Folder, offline: true, recordOnly: true).DeviceId;
        // A separate instance on the same folder, so an equal identifier must have come from what
        // the first one stored.
        var again = new DesktopServices(Folder, offline: true, recordOnly: true).DeviceId;
        // This subfolder is not created by the test; a different folder must yield a different
        // identifier.
        var elsewhere = new DesktopServices(Path.Combine(Folder, "other"), offline: true, recordOnly: true).DeviceId;

        Assert.Equal(first, again);
        Assert.NotEqual(first, elsewhere);
        Assert.Equal(32, first.Length);
    }
}
