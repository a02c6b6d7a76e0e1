using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quenlore.State;

/// <summary>
/// Every text of the save is read through <see cref="SaveTexts"/>, so the names and picture paths a save repeats are
/// made once, not once per record; escaped, long or malformed texts are read the ordinary way. Written as usual.
/// </summary>
internal sealed class SaveTextJsonConverter : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => ReadText(ref reader);

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);

    public static string? ReadText(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String && !reader.HasValueSequence && !reader.ValueIsEscaped && SaveTexts.Get(reader.ValueSpan) is { } kept)
            return kept;
        return reader.GetString();
    }
}
