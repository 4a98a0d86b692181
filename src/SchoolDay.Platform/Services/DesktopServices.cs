/*
 * Answers the game's questions about a desktop machine from constructor choices, settable values
 * and the operating system. Opening an address passes through UrlPolicy first, then is either
 * recorded or handed to a new process. The device identifier is kept in a file in the data folder
 * and read only when first asked for.
 */
using System.Diagnostics;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Platform.Services;

/// <summary>
/// The desktop's services. Reachability is whether the OS reports a non-loopback interface up;
/// addresses open in the user's browser through xdg-open with the address as a plain argument,
/// unless <see cref="RecordOnly"/> is set for scripted runs.
/// </summary>
public sealed class DesktopServices(string dataFolder, bool offline, bool recordOnly) : IAppServices
{
    readonly List<string> recorded = [];
    readonly NetworkReachability network = new();
    string? deviceId;

    public bool RecordOnly { get; } = recordOnly;

    public IReadOnlyList<string> RecordedUrls => recorded;

    /// <summary>
    /// The offline choice is tested first, so the interfaces are not queried at all when it is set.
    /// </summary>
    public bool IsInternetReachable => !offline && network.AnyInterfaceUp();

    public bool QuitRequested { get; private set; }

    public int SleepTimeout { get; set; } = -2;

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public float Dpi { get; set; } = 96f;

    public PlatformKind Platform => PlatformKind.Desktop;

    /// <summary>
    /// Cached after the first read, so the identifier stays the same for this object even when the
    /// file can't be written.
    /// </summary>
    public string DeviceId => deviceId ??= LoadOrCreateDeviceId();

    public void OpenUrl(string address)
    {
        // Checked before the recording branch, so a scripted run refuses the same addresses as a
        // real one.
        if (!UrlPolicy.IsAllowed(address))
        {
            Log.Warning($"Refused to open '{address}'");
            return;
        }

        if (RecordOnly)
        {
            recorded.Add(address);
            Log.Info($"Open URL (recorded): {address}");
            return;
        }

        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address);
            // Dispose releases only the process handle; the started process runs on, and its exit
            // code is not looked at.
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open '{address}': {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;

    string LoadOrCreateDeviceId()
    {
        var path = Path.Combine(dataFolder, "device-id");
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                // An empty or blank file counts as missing and is overwritten with a new
                // identifier below.
                if (text.Length > 0)
                {
                    return text;
                }
            }

            var id = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(path, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device identifier not kept: {e.Message}");
            return Guid.NewGuid().ToString("N");
        }
    }
}
