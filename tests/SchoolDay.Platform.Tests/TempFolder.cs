using SchoolDay.Platform.Hosting;

namespace SchoolDay.Platform.Tests;

/// <summary>A fresh data folder for one test, removed afterwards; making one also resets the process state.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        HeadlessHost.ResetProcessState();
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "schoolday-tests", Guid.NewGuid().ToString("N"));
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        HeadlessHost.ResetProcessState();
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
