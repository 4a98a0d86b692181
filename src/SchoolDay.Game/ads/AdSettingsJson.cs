using System.Text.Json.Serialization;

namespace SchoolDay.Game.Ads;

[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(AdSettings))]
internal sealed partial class AdSettingsJson : JsonSerializerContext
{
}
