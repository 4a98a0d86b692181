using System.Runtime.InteropServices;

namespace SchoolDay.Platform.Storage;

/// <summary>
/// Replaces a file so that a reader, or a crash at any moment, sees either the old contents or the
/// new ones whole. The new contents go to a temporary file that is created new under a name nobody
/// can guess (so a file or link planted there is never written through), take the old file's
/// permissions, reach the disk, and are renamed over the old file; the folder is then flushed so
/// the rename itself survives a power cut.
/// </summary>
internal static class AtomicFile
{
    const string TempSuffix = ".tmp";

    public static void Write(string path, Action<Stream> write, Action<string, string> replace)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = $"{path}.{Convert.ToHexString(Guid.NewGuid().ToByteArray())[..12].ToLowerInvariant()}{TempSuffix}";
        try
        {
            using (var stream = new FileStream(temp, Options(path)))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            replace(temp, path);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        FlushFolder(folder);
    }

    /// <summary>Temporary files of saves that were cut short; each is an incomplete copy nobody reads.</summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(path) + "*" + TempSuffix))
        {
            // a link is removed itself; what it points at is left alone
            TryDelete(leftover);
        }
    }

    static FileStreamOptions Options(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = File.Exists(path)
                ? File.GetUnixFileMode(path)
                : UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return options;
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a leftover that can't be removed now is removed at the next start
        }
    }

    static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        var fd = Open(folder, 0);
        if (fd >= 0)
        {
            _ = Fsync(fd);
            _ = Close(fd);
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int fd);
}
