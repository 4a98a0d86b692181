/*
 * Gives the saved JSON its two sections, filled by KeyValueStore.Serialize.
 */
namespace SchoolDay.Platform.Storage;

internal sealed class StoreFile
{
    public Dictionary<string, int>? Ints { get; set; }

    public Dictionary<string, string>? Strings { get; set; }
}
