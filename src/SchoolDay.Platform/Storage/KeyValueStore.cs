using System.Globalization;
using System.Text.Json;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Platform.Storage;

/// <summary>
/// The persistent preferences: 32-bit integers (and a few strings) by key, kept as JSON. An absent
/// key reads as 0. Saving writes a temporary file, flushes it to disk and renames it over the old
/// one, so an interrupted save leaves the previous file whole. A file that can't be read is moved
/// aside, never overwritten.
/// </summary>
public sealed class KeyValueStore
{
    readonly SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, string> strings = new(StringComparer.Ordinal);

    bool saveFailing;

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
        IsDirty = true;
    }

    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value)
    {
        if (strings.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        strings[key] = value;
        IsDirty = true;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public IReadOnlyDictionary<string, int> Ints => ints;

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
            Save(Path);
            IsDirty = false;
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the store stays dirty and retries every frame; one line per run of failures is enough
            if (!saveFailing)
            {
                Log.Error($"Progress could not be saved to '{Path}': {e.Message}");
            }

            saveFailing = true;
        }
    }

    /// <summary>Test seam: the last step of a save, the rename, can be made to fail.</summary>
    internal Action<string, string> Replace { get; set; } = (from, to) => File.Move(from, to, overwrite: true);

    void Save(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, new StoreFile { Ints = new(ints), Strings = new(strings) }, StoreJson.Default.StoreFile);
            stream.Flush(flushToDisk: true);
        }

        Replace(temp, path);
    }

    void Load(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var stream = File.OpenRead(path);
            var file = JsonSerializer.Deserialize(stream, StoreJson.Default.StoreFile) ?? throw new JsonException("empty file");
            foreach (var (k, v) in file.Ints ?? [])
            {
                ints[k] = v;
            }

            foreach (var (k, v) in file.Strings ?? [])
            {
                strings[k] = v;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
        }
    }

    void SetAside(string path, string reason)
    {
        ints.Clear();
        strings.Clear();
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
            // saving over a file we could neither read nor move would lose it: keep this run in memory
            Path = null;
            Log.Error($"Saved progress in '{path}' could not be read ({reason}) nor moved aside to '{aside}' ({e.Message}); it is left untouched and this run's progress is not saved");
            return;
        }

        SetAsidePath = aside;
        Log.Error($"Saved progress in '{path}' could not be read ({reason}); it was kept as '{aside}' and the game starts fresh");
    }
}
