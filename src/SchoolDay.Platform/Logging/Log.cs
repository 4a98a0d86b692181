namespace SchoolDay.Platform.Logging;

/// <summary>
/// The platform log. Lines go to the console, to the log file of the data folder once one is
/// opened, and to the capture list that tests read. Texts are written exactly as given, because
/// tests and players' bug reports match them letter for letter. Writing is safe from any thread:
/// ad and web notifications may arrive off the main thread and log their failures.
/// </summary>
public static class Log
{
    static readonly List<LogLine> Lines = [];
    static readonly Lock Gate = new();
    static StreamWriter? file;
    static string? filePath;
    static readonly RepeatFilter Repeats = new();

    public static bool EchoToConsole { get; set; } = true;

    /// <summary>A copy of the captured lines, oldest first.</summary>
    public static IReadOnlyList<LogLine> Captured
    {
        get
        {
            lock (Gate)
            {
                return [.. Lines];
            }
        }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>How many lines the capture keeps; a long session drops its oldest half past this.</summary>
    public const int CaptureLimit = 20_000;

    /// <summary>At about this size the log file starts again, keeping the one before it beside it as ".1".</summary>
    public const long RotateAtBytes = 1024 * 1024;

    public static void Write(LogLevel level, string text)
    {
        var line = $"[{level}] {text}";
        bool echo;
        lock (Gate)
        {
            if (Lines.Count >= CaptureLimit)
            {
                Lines.RemoveRange(0, CaptureLimit / 2);
            }

            Lines.Add(new LogLine(level, text));
            // the capture keeps every line for tests; the file and the console get a repeat once in a while
            var written = level == LogLevel.Error ? Repeats.Pass(line, Environment.TickCount64 / 1000.0) : line;
            echo = written != null && EchoToConsole;
            if (written != null)
            {
                line = written;
                ToFile(line);
            }
        }

        if (echo)
        {
            Console(line);
        }
    }

    static void Console(string line)
    {
#pragma warning disable RS0030 // the log is the one place that writes to the console
        System.Console.Error.WriteLine(line);
#pragma warning restore RS0030
    }

    /// <summary>
    /// A failing log file (a full disk, a folder gone) must never take the game down: it is closed
    /// with one line on the console and the game logs to the console alone.
    /// </summary>
    static void ToFile(string line)
    {
        if (file == null)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
            if (file.BaseStream.Length >= RotateAtBytes)
            {
                Rotate();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            DropFile();
            Console($"[{LogLevel.Warning}] The log file could not be written ({e.Message}); logging to the console only");
        }
    }

    static void Rotate()
    {
        file!.Dispose();
        file = null;
        File.Move(filePath!, filePath + ".1", overwrite: true);
        file = Create(filePath!);
    }

    static void DropFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // what could not be written is lost either way
        }

        file = null;
    }

    public static bool Contains(string text)
    {
        lock (Gate)
        {
            return Lines.Exists(l => l.Text == text);
        }
    }

    public static bool Contains(LogLevel level, string text)
    {
        lock (Gate)
        {
            return Lines.Exists(l => l.Level == level && l.Text == text);
        }
    }

    public static void ClearCaptured()
    {
        lock (Gate)
        {
            Lines.Clear();
        }
    }

    /// <summary>
    /// Appends every later line to <paramref name="path"/>, creating its folder. A link planted in the
    /// log's place is refused: following it would write the log over whatever it points at.
    /// </summary>
    public static void OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var opened = Create(path);
        lock (Gate)
        {
            DropFile();
            file = opened;
            filePath = path;
        }
    }

    /// <summary>Test seam: logs to a writer that may fail, as a file on a full disk does.</summary>
    internal static void UseFile(StreamWriter writer, string path)
    {
        lock (Gate)
        {
            DropFile();
            file = writer;
            filePath = path;
        }
    }

    static StreamWriter Create(string path)
    {
        if (new FileInfo(path).LinkTarget != null)
        {
            throw new IOException($"'{path}' is a link; the log is not written through it");
        }

        return new StreamWriter(path, append: true) { AutoFlush = true };
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            DropFile();
            filePath = null;
            Repeats.Clear();
        }
    }
}
