/*
 * Starts a runtime on a temporary data folder, writes a warning and a stored value, shuts down,
 * and then reads both files back from disk.
 */
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Platform.Tests.Hosting;

public sealed class HostSetupTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_launch_logs_to_the_data_folder_and_keeps_progress_there()
    {
        var runtime = HostSetup.Start(new SceneTable(), temp.Path, f => new DesktopServices(f, offline: true, recordOnly: true));
        Log.Warning("something to look at");
        Store.SetInt("Cash", 12);
        // Shutting down comes before the reads, so the log and the progress file are finished with
        // when they are opened.
        runtime.Shutdown();

        var log = File.ReadAllLines(temp.File("schoolday.log"));
        Assert.Contains("[Info] Data folder: " + temp.Path, log);
        Assert.Contains("[Warning] something to look at", log);
        // A new store reads the file itself, so the 12 can't come from the first store's memory.
        Assert.Equal(12, new KeyValueStore(temp.File("progress.json")).GetInt("Cash"));
    }
}
