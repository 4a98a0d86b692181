using System.Globalization;
using System.Text.Json;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Platform.Storage;

/// <summary>
/// The persistent preferences: 32-bit integers (and a few strings) by key, kept as JSON. An absent
/// key reads as 0. Saving replaces the file atomically (<see cref="AtomicFile"/>), so an interrupted
/// save leaves the previous file whole. A file that can't be read, or can be read only in part, is
/// moved aside, never overwritten; what could be read of it is kept.
/// </summary>
public sealed class KeyValueStore
{
    readonly SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, string> strings = new(StringComparer.Ordinal);

    bool saveFailing;
    bool changedSinceFailure;
    double failedAt;

    public KeyValueStore(string? path)
    {
        Path = path;
        if (path != null)
        {
            Load(path);
        }
    }

    /// <summary>The file, or null for a store kept in memory only (also when a bad file could not be moved aside).</summary>
    public string? Path { get; private set; }

    public bool IsDirty { get; private set; }

    /// <summary>Where the last unreadable file was moved, if this run found one.</summary>
    public string? SetAsidePath { get; private set; }

    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;

    public int GetInt(string key, int fallback) => ints.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        ints[key] = value;
        Changed();
    }

    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value)
    {
        if (strings.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        strings[key] = value;
        Changed();
    }

    void Changed()
    {
        IsDirty = true;
        changedSinceFailure = true;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public IReadOnlyDictionary<string, int> Ints => ints;

    /// <summary>After a failed save, how long the store waits before trying again unless a value changes.</summary>
    public const double RetryEvery = 5.0;

    /// <summary>Raised with the data folder when saving starts to fail (once, until a save succeeds again).</summary>
    public event Action<string>? SaveFailing;

    /// <summary>The time in seconds the retry pacing reads; tests set it.</summary>
    internal Func<double> Now { get; set; } = static () => Environment.TickCount64 / 1000.0;

    /// <summary>Test seam: the last step of a save, the rename, can be made to fail.</summary>
    internal Action<string, string> Replace { get; set; } = (from, to) => File.Move(from, to, overwrite: true);

    /// <summary>
    /// Saves at the end of a frame if anything changed, but after a failure only once a value has
    /// changed again or <see cref="RetryEvery"/> seconds have passed: a folder that can't be written
    /// stays so for a while, and trying every frame only fills the log.
    /// </summary>
    public void SaveIfDue()
    {
        if (!saveFailing || changedSinceFailure || Now() - failedAt >= RetryEvery)
        {
            Flush();
        }
    }

    /// <summary>Saves now if anything changed since the last save.</summary>
    public void Flush()
    {
        if (!IsDirty || Path == null)
        {
            IsDirty = false;
            return;
        }

        try
        {
            AtomicFile.Write(Path, Serialize, Replace);
            IsDirty = false;
            saveFailing = false;
        }
        catch (Exception e)
        {
            // whatever a save throws (a full disk, a folder in the way, a value too large), the game plays on
            Failed(e);
        }
    }

    void Serialize(Stream stream) =>
        JsonSerializer.Serialize(stream, new StoreFile { Ints = new(ints), Strings = new(strings) }, StoreJson.Default.StoreFile);

    void Failed(Exception e)
    {
        changedSinceFailure = false;
        failedAt = Now();
        if (saveFailing)
        {
            return;
        }

        saveFailing = true;
        Log.Error($"Progress could not be saved to '{Path}': {e.Message}");
        SaveFailing?.Invoke(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path!))!);
    }

    void Load(string path)
    {
        AtomicFile.RemoveLeftovers(path);
        if (!File.Exists(path))
        {
            return;
        }

        StoreReader.Result read;
        try
        {
            read = StoreReader.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
            return;
        }

        if (read.Unreadable != null)
        {
            SetAside(path, read.Unreadable);
            return;
        }

        TakeIn(read);
        if (!read.TookEverything)
        {
            KeepAsidePartlyRead(path, read.Problems);
        }
    }

    void TakeIn(StoreReader.Result read)
    {
        foreach (var (k, v) in read.Ints)
        {
            ints[k] = v;
        }

        foreach (var (k, v) in read.Strings)
        {
            strings[k] = v;
        }
    }

    /// <summary>How many of a file's problems are listed one by one; the rest are counted.</summary>
    const int ProblemsListed = 20;

    /// <summary>
    /// What could be read is kept and will be saved in the store's own layout; the original goes aside
    /// untouched, so whatever the store could not take in is still there for the player or a fix.
    /// </summary>
    void KeepAsidePartlyRead(string path, List<string> problems)
    {
        if (MoveAside(path) is not { } aside)
        {
            Log.Error($"Saved progress in '{path}' was read only in part and could not be moved aside; it is left untouched and this run's progress is not saved");
            return;
        }

        IsDirty = ints.Count + strings.Count > 0;
        Log.Error($"Saved progress in '{path}' was read in part ({problems.Count} problem(s)); the original was kept as '{aside}' and every value that could be read is kept");
        foreach (var problem in problems.Take(ProblemsListed))
        {
            Log.Warning($"Not taken in from saved progress: {problem}");
        }

        if (problems.Count > ProblemsListed)
        {
            Log.Warning($"Not taken in from saved progress: {problems.Count - ProblemsListed} more");
        }
    }

    void SetAside(string path, string reason)
    {
        ints.Clear();
        strings.Clear();
        if (MoveAside(path) is not { } aside)
        {
            Log.Error($"Saved progress in '{path}' could not be read ({reason}) nor moved aside; it is left untouched and this run's progress is not saved");
            return;
        }

        Log.Error($"Saved progress in '{path}' could not be read ({reason}); it was kept as '{aside}' and the game starts fresh");
    }

    /// <summary>Moves the file to a time-stamped name beside it; null (and the store kept in memory only) when it can't.</summary>
    string? MoveAside(string path)
    {
#pragma warning disable RS0030 // the file name records when the bad file was found
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // saving over a file we could neither read nor move would lose it
            Path = null;
            Log.Warning($"'{path}' could not be moved to '{aside}': {e.Message}");
            return null;
        }

        SetAsidePath = aside;
        return aside;
    }
}
