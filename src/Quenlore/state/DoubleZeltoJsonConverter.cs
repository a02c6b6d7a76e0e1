/*
 * Turns a double_zelto into a JSON object of two numbers and back, matching properties by name, so
 * their order is free.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quenlore.State;

/// <summary>
/// Keeps a big number in the save as exactly its two fields, whatever else the type grows; a field left out
/// reads as 0 and unknown ones are skipped.
/// </summary>
internal sealed class DoubleZeltoJsonConverter : JsonConverter<double_zelto>
{
    /// <summary>
    /// Taken from the field names: renaming a field changes the saved key, and numbers saved under
    /// the old key then read as 0.
    /// </summary>
    private static readonly JsonEncodedText ValueName = JsonEncodedText.Encode(nameof(double_zelto._Value));
    private static readonly JsonEncodedText ZeroCountName = JsonEncodedText.Encode(nameof(double_zelto._ZeroCount));

    public override double_zelto Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a big number must be an object");
        var result = new double_zelto();
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return result;
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("malformed big number");
            // Both names are compared before the reader moves on, since ValueTextEquals looks at
            // the current token.
            bool isValue = reader.ValueTextEquals(ValueName.EncodedUtf8Bytes);
            bool isZeroCount = !isValue && reader.ValueTextEquals(ZeroCountName.EncodedUtf8Bytes);
            reader.Read();
            // A repeated field keeps its last value. Skip passes over a whole nested object, whose
            // closing brace would otherwise end this number early.
            if (isValue) result._Value = reader.GetDouble();
            else if (isZeroCount) result._ZeroCount = reader.GetInt32();
            else reader.Skip();
        }
        throw new JsonException("big number cut short");
    }

    public override void Write(Utf8JsonWriter writer, double_zelto value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // WriteNumber throws on NaN or infinity, so such a value fails the write.
        writer.WriteNumber(ValueName, value._Value);
        writer.WriteNumber(ZeroCountName, value._ZeroCount);
        writer.WriteEndObject();
    }
}
