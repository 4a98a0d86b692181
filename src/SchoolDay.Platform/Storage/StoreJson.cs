using System.Text.Json.Serialization;

namespace SchoolDay.Platform.Storage;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(StoreFile))]
internal sealed partial class StoreJson : JsonSerializerContext
{
}
