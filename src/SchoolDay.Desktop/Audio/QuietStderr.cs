using System.Runtime.InteropServices;

namespace SchoolDay.Desktop.Audio;

/// <summary>
/// Runs a native call with the process's error stream sent to nowhere. Opening the sound device on a
/// machine without one makes the system sound library print dozens of lines straight to the error
/// stream, past any logging of ours; the game says it once in its own words instead.
/// </summary>
internal static class QuietStderr
{
    const int ErrorStream = 2;
    const int WriteOnly = 1;

    public static void Run(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            call();
            return;
        }

#pragma warning disable RS0030 // flushed so nothing already written is lost with the redirection
        Console.Error.Flush();
#pragma warning restore RS0030
        var saved = Dup(ErrorStream);
        var nowhere = Open("/dev/null", WriteOnly);
        if (saved < 0 || nowhere < 0 || Dup2(nowhere, ErrorStream) < 0)
        {
            CloseIfOpen(saved);
            CloseIfOpen(nowhere);
            call();
            return;
        }

        try
        {
            call();
        }
        finally
        {
            _ = Dup2(saved, ErrorStream);
            CloseIfOpen(saved);
            CloseIfOpen(nowhere);
        }
    }

    static void CloseIfOpen(int fd)
    {
        if (fd >= 0)
        {
            _ = Close(fd);
        }
    }

    [DllImport("libc", EntryPoint = "dup")]
    static extern int Dup(int fd);

    [DllImport("libc", EntryPoint = "dup2")]
    static extern int Dup2(int from, int to);

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int fd);
}
