using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Platform.Hosting;

/// <summary>
/// Runs the real runtime without a window on a fixed step, for tests and scripted runs. Making one
/// resets every process-wide value first, so each test starts as a fresh launch of the game.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(SceneTable? scenes = null, string? dataFolder = null, bool persistent = false)
    {
        ResetProcessState();
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "schoolday-tests", Guid.NewGuid().ToString("N"));
        Services = new TestServices();
        var store = new KeyValueStore(persistent || dataFolder != null ? Path.Combine(DataFolder, StoreFileName) : null);
        Runtime = new Runtime(scenes ?? new SceneTable(), Services, store);
        SaveFailureNotice.Watch(Runtime);
    }

    public const string StoreFileName = Storage.DataFolder.StoreFileName;

    public string DataFolder { get; }

    public Runtime Runtime { get; }

    public TestServices Services { get; }

    public KeyValueStore Store => Runtime.Store;

    public float FrameTime { get; set; } = DefaultFrameTime;

    /// <summary>Clears shared instances, counters, the log capture and the current runtime.</summary>
    public static void ResetProcessState()
    {
        ProcessState.ResetAll();
        Log.ClearCaptured();
        Log.EchoToConsole = false;
        Runtime.ClearCurrent();
    }

    public bool Load(string sceneName) => Runtime.Loader.LoadImmediately(sceneName);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(FrameTime);
        }
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling((seconds / FrameTime) - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when <paramref name="timeout"/> game seconds pass first.</summary>
    public bool RunUntil(Func<bool> condition, float timeout = 10f)
    {
        var frames = (int)MathF.Ceiling(timeout / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Runtime.Step(FrameTime);
        }

        return condition();
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        try
        {
            if (Directory.Exists(DataFolder) && DataFolder.Contains("schoolday-tests", StringComparison.Ordinal))
            {
                Directory.Delete(DataFolder, recursive: true);
            }
        }
        catch (IOException)
        {
            // a leftover temp folder is harmless
        }
    }
}
