using System.Text.Json;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Game.Ads;

/// <summary>
/// Reads the ad settings: the file shipped with the game, then the same file in the data folder,
/// whose values win key by key. A file that can't be read is reported by path only, never by its
/// contents, since it may hold the keystore passwords.
/// </summary>
internal static class AdSettingsFile
{
    public const string FileName = "ads-settings.json";

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "content", "ads", FileName);

    public static AdSettings Load()
    {
        var settings = new AdSettings();
        Apply(settings, ShippedPath);
        if (Runtime.HasCurrent && Runtime.Current.Store.Path is { } store)
        {
            Apply(settings, Path.Combine(Path.GetDirectoryName(store)!, FileName));
        }

        return settings;
    }

    static void Apply(AdSettings settings, string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var read = document.Deserialize(AdSettingsJson.Default.AdSettings) ?? new AdSettings();
            foreach (var property in typeof(AdSettings).GetProperties())
            {
                // only what the file names overrides what came before
                if (document.RootElement.TryGetProperty(property.Name, out _))
                {
                    property.SetValue(settings, property.GetValue(read));
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Ad settings in '{path}' could not be read; they are left out");
        }
    }
}
