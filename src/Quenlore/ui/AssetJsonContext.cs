using System.Text.Json.Serialization;

namespace Quenlore.UI;

/// <summary>Source-generated readers of the art manifest and the language files.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(ArtManifest))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class AssetJsonContext : JsonSerializerContext
{
}
