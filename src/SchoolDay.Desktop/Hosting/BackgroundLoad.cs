using System.Runtime.ExceptionServices;

namespace SchoolDay.Desktop.Hosting;

/// <summary>
/// The first scene built on a thread of its own while the main thread opens the window and makes the
/// renderer: building needs no window and the window needs no scene, so start-up waits for the longer
/// of the two instead of both. The game's code runs on one thread at a time: the main thread touches
/// the runtime only after <see cref="Join"/>.
/// </summary>
public sealed class BackgroundLoad
{
    readonly Thread thread;
    ExceptionDispatchInfo? failure;

    public BackgroundLoad(Action load)
    {
        thread = new Thread(() => Run(load)) { Name = "first scene", IsBackground = true };
        thread.Start();
    }

    /// <summary>Waits for the build; what it threw is thrown here, once.</summary>
    public void Join()
    {
        thread.Join();
        var f = failure;
        failure = null;
        f?.Throw();
    }

    void Run(Action load)
    {
        try
        {
            load();
        }
#pragma warning disable CA1031 // whatever the build throws is thrown again on the main thread
        catch (Exception e)
#pragma warning restore CA1031
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
