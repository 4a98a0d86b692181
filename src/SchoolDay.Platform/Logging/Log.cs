namespace SchoolDay.Platform.Logging;

/// <summary>
/// The platform log. Lines go to the console, to the log file of the data folder once one is
/// opened, and to the capture list that tests read. Texts are written exactly as given, because
/// tests and players' bug reports match them letter for letter. Writing is safe from any thread:
/// ad and web notifications may arrive off the main thread and log their failures.
/// </summary>
public static class Log
{
    static readonly List<LogLine> captured = [];
    static readonly Lock gate = new();
    static StreamWriter? file;

    public static bool EchoToConsole { get; set; } = true;

    /// <summary>A copy of the captured lines, oldest first.</summary>
    public static IReadOnlyList<LogLine> Captured
    {
        get
        {
            lock (gate)
            {
                return [.. captured];
            }
        }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>How many lines the capture keeps; a long session drops its oldest half past this.</summary>
    public const int CaptureLimit = 20_000;

    public static void Write(LogLevel level, string text)
    {
        var line = $"[{level}] {text}";
        lock (gate)
        {
            if (captured.Count >= CaptureLimit)
            {
                captured.RemoveRange(0, CaptureLimit / 2);
            }

            captured.Add(new LogLine(level, text));
            file?.WriteLine(line);
        }

        if (EchoToConsole)
        {
#pragma warning disable RS0030 // the log is the one place that writes to the console
            Console.Error.WriteLine(line);
#pragma warning restore RS0030
        }
    }

    public static bool Contains(string text)
    {
        lock (gate)
        {
            return captured.Exists(l => l.Text == text);
        }
    }

    public static bool Contains(LogLevel level, string text)
    {
        lock (gate)
        {
            return captured.Exists(l => l.Level == level && l.Text == text);
        }
    }

    public static void ClearCaptured()
    {
        lock (gate)
        {
            captured.Clear();
        }
    }

    /// <summary>Appends every later line to <paramref name="path"/>, creating its folder.</summary>
    public static void OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var opened = new StreamWriter(path, append: true) { AutoFlush = true };
        lock (gate)
        {
            file?.Dispose();
            file = opened;
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
