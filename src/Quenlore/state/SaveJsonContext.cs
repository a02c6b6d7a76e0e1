using System.Text.Json.Serialization;

namespace Quenlore.State;

/// <summary>The save's serialiser, generated at build time: public fields by name, enums as numbers.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    Converters = [typeof(DoubleZeltoJsonConverter), typeof(EquipmentJsonConverter)],
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow,
    AllowTrailingCommas = false,
    MaxDepth = SaveCheck.MaxDepth)]
[JsonSerializable(typeof(SaveFile))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
