namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Copies made on first use and kept while the scene on show uses them. Each scene builds its
/// content anew, so what only an earlier scene touched would otherwise stay for the whole session:
/// a sweep after a scene change lets go of every copy not used or kept since.
/// </summary>
public sealed class SceneCache<TKey, TValue>(Action<TValue> release)
    where TKey : notnull
{
    readonly Dictionary<TKey, Entry> entries = [];
    readonly List<TKey> gone = [];
    int scene;

    public int Count => entries.Count;

    public IEnumerable<TKey> Keys => entries.Keys;

    public bool Has(TKey key) => entries.ContainsKey(key);

    /// <summary>The copy, if there is one, noted as used by the scene on show.</summary>
    public bool TryGet(TKey key, out TValue value)
    {
        if (!entries.TryGetValue(key, out var e))
        {
            value = default!;
            return false;
        }

        e.Scene = scene;
        value = e.Value;
        return true;
    }

    public void Set(TKey key, TValue value)
    {
        Remove(key);
        entries[key] = new Entry(value) { Scene = scene };
    }

    /// <summary>Notes the copy, if there is one, as still wanted by the scene on show.</summary>
    public void Keep(TKey key) => TryGet(key, out _);

    /// <summary>From now on only what is used again counts as the new scene's.</summary>
    public void NewScene() => scene++;

    /// <summary>Lets go of every copy not used or kept since the last scene change, but those <paramref name="stays"/> holds to.</summary>
    public void Sweep(Func<TKey, bool> stays)
    {
        foreach (var (key, e) in entries)
        {
            if (e.Scene != scene && !stays(key))
            {
                gone.Add(key);
            }
        }

        foreach (var key in gone)
        {
            Remove(key);
        }

        gone.Clear();
    }

    public void Remove(TKey key)
    {
        if (entries.Remove(key, out var e))
        {
            release(e.Value);
        }
    }

    /// <summary>A copy and the last scene that used it, changed in place so a use costs one look-up.</summary>
    sealed class Entry(TValue value)
    {
        public TValue Value { get; } = value;

        public int Scene { get; set; }
    }

    public void Clear()
    {
        foreach (var e in entries.Values)
        {
            release(e.Value);
        }

        entries.Clear();
    }
}
