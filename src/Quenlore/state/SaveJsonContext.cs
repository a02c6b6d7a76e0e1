using System.Text.Json.Serialization;
using Quenlore.Companions;
using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Progression;
using Quenlore.Skills;

namespace Quenlore.State;

/// <summary>The save's serialiser, generated at build time: public fields by name, enums as numbers.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    Converters = [
        typeof(DoubleZeltoJsonConverter), typeof(EquipmentJsonConverter), typeof(SaveTextJsonConverter),
        typeof(ExactListJsonConverter<Medal>), typeof(ExactListJsonConverter<Achievement>), typeof(ExactListJsonConverter<Equipment>),
        typeof(ExactListJsonConverter<Guardian>), typeof(ExactListJsonConverter<Costume>), typeof(ExactListJsonConverter<ItemMedal>),
        typeof(ExactListJsonConverter<Job>), typeof(ExactListJsonConverter<ObjectSaved>), typeof(ExactListJsonConverter<string>),
        typeof(ExactArrayJsonConverter<Skill>), typeof(ExactArrayJsonConverter<string>), typeof(ExactArrayJsonConverter<int>),
        typeof(ExactArrayJsonConverter<Equipment>)],
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow,
    AllowTrailingCommas = false,
    MaxDepth = SaveCheck.MaxDepth)]
[JsonSerializable(typeof(SaveFile))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
