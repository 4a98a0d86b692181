using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Platform.Hosting;

/// <summary>
/// What a windowed host does once at launch: open the log file and the saved progress in the data
/// folder and make the runtime. The host calls <see cref="Runtime.Shutdown"/> when the window closes.
/// </summary>
public static class HostSetup
{
    /// <summary>
    /// The runtime for a launch with <paramref name="dataDirArgument"/> (the --data-dir value, or null
    /// for the default folder). <paramref name="makeServices"/> receives the resolved folder.
    /// </summary>
    public static Runtime Start(SceneTable scenes, string? dataDirArgument, Func<string, IAppServices> makeServices)
    {
        var folder = DataFolder.Resolve(dataDirArgument);
        OpenLog(folder);
        Log.Info($"Data folder: {folder}");
        var store = new KeyValueStore(Path.Combine(folder, DataFolder.StoreFileName));
        var runtime = new Runtime(scenes, makeServices(folder), store);
        SaveFailureNotice.Watch(runtime);
        return runtime;
    }

    static void OpenLog(string folder)
    {
        var path = Path.Combine(folder, DataFolder.LogFileName);
        try
        {
            Log.OpenFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Log file '{path}' could not be opened ({e.Message}); logging to the console only");
        }
    }
}
