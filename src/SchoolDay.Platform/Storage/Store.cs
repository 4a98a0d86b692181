/*
 * Forwards each call to the store of whichever runtime is current at that moment, keeping no
 * reference of its own. Setters change memory only; Flush writes the file, and only if something
 * changed.
 */
using SchoolDay.Platform.Engine;

namespace SchoolDay.Platform.Storage;

/// <summary>The current runtime's key-value store, for game code.</summary>
public static class Store
{
    static KeyValueStore Current => Runtime.Current.Store;

    public static int GetInt(string key) => Current.GetInt(key);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static string GetString(string key, string fallback = "") => Current.GetString(key, fallback);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void Flush() => Current.Flush();
}
