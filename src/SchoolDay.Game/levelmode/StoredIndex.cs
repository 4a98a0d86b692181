using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.LevelMode;

/// <summary>
/// A stored index that picks an entry of the scene's lists. One left by an older build or a broken
/// save would pick nothing, so it is brought back into range, stored so, and reported.
/// </summary>
public static class StoredIndex
{
    public static int Clamped(string key, int count)
    {
        var stored = Store.GetInt(key);
        if (count <= 0 || (stored >= 0 && stored < count))
        {
            return stored;
        }

        var clamped = Math.Clamp(stored, 0, count - 1);
        Log.Warning($"Stored \"{key}\" {stored} is outside 0 to {count - 1}; {clamped} is used");
        Store.SetInt(key, clamped);
        return clamped;
    }
}
