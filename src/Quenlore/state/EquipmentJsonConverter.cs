using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quenlore.State;

/// <summary>
/// Equipment is most of a late save (hundreds of records), so its fields are written and read by hand: the generic
/// path formats every enum through the serialiser and every float the slow way, which alone would cost a frame.
/// The fields are those of <see cref="Equipment"/> in declaration order; the refine preview is never saved.
/// </summary>
internal sealed class EquipmentJsonConverter : JsonConverter<Equipment>
{
    private static readonly JsonEncodedText Level = JsonEncodedText.Encode(nameof(Equipment.level));
    private static readonly JsonEncodedText Exp = JsonEncodedText.Encode(nameof(Equipment.exp));
    private static readonly JsonEncodedText MaxExp = JsonEncodedText.Encode(nameof(Equipment.maxExp));
    private static readonly JsonEncodedText Nama = JsonEncodedText.Encode(nameof(Equipment.nama));
    private static readonly JsonEncodedText SpriteName = JsonEncodedText.Encode(nameof(Equipment.SpriteName));
    private static readonly JsonEncodedText IsRefineStone = JsonEncodedText.Encode(nameof(Equipment.isRefineStone));
    private static readonly JsonEncodedText EquipRarity = JsonEncodedText.Encode(nameof(Equipment.equipRarity));
    private static readonly JsonEncodedText EquipPrefix = JsonEncodedText.Encode(nameof(Equipment.equipPrefix));
    private static readonly JsonEncodedText EquipSuffix = JsonEncodedText.Encode(nameof(Equipment.equipSuffix));

    public override void Write(Utf8JsonWriter writer, Equipment value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(Level, value.level);
        writer.WritePropertyName(Exp);
        JsonFloat.Write(writer, value.exp);
        writer.WritePropertyName(MaxExp);
        JsonFloat.Write(writer, value.maxExp);
        writer.WriteString(Nama, value.nama);
        writer.WriteString(SpriteName, value.SpriteName);
        writer.WriteBoolean(IsRefineStone, value.isRefineStone);
        writer.WriteNumber(EquipRarity, (int)value.equipRarity);
        writer.WriteNumber(EquipPrefix, (int)value.equipPrefix);
        writer.WriteNumber(EquipSuffix, (int)value.equipSuffix);
        writer.WriteEndObject();
    }

    public override Equipment Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("equipment must be an object");
        var e = new Equipment();
        // the name and the picture are set together, once the piece is read
        string nama = "", spriteName = "";
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                e.SetLook(nama, spriteName);
                return e;
            }
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("malformed equipment");
            if (reader.ValueTextEquals(Level.EncodedUtf8Bytes)) e.level = ReadInt(ref reader);
            else if (reader.ValueTextEquals(Exp.EncodedUtf8Bytes)) e.exp = ReadFloat(ref reader);
            else if (reader.ValueTextEquals(MaxExp.EncodedUtf8Bytes)) e.maxExp = ReadFloat(ref reader);
            else if (reader.ValueTextEquals(Nama.EncodedUtf8Bytes)) nama = ReadString(ref reader);
            else if (reader.ValueTextEquals(SpriteName.EncodedUtf8Bytes)) spriteName = ReadString(ref reader);
            else if (reader.ValueTextEquals(IsRefineStone.EncodedUtf8Bytes)) e.isRefineStone = ReadBool(ref reader);
            else if (reader.ValueTextEquals(EquipRarity.EncodedUtf8Bytes)) e.equipRarity = (enumEquipmentRarity)ReadKind(ref reader);
            else if (reader.ValueTextEquals(EquipPrefix.EncodedUtf8Bytes)) e.equipPrefix = (enumEquipmentPrefix)ReadKind(ref reader);
            else if (reader.ValueTextEquals(EquipSuffix.EncodedUtf8Bytes)) e.equipSuffix = (enumEquipmentSuffix)ReadKind(ref reader);
            else
            {
                reader.Read();
                reader.Skip();
            }
        }
        throw new JsonException("equipment cut short");
    }

    private static int ReadInt(ref Utf8JsonReader reader)
    {
        reader.Read();
        return reader.GetInt32();
    }

    // the kinds are held in a byte; a number outside it reads as a kind no table has, so the checks refuse the
    // file for an unknown kind exactly as they did when the kinds were ints
    private const byte UnknownKind = byte.MaxValue;

    private static byte ReadKind(ref Utf8JsonReader reader)
    {
        int kind = ReadInt(ref reader);
        return (uint)kind < UnknownKind ? (byte)kind : UnknownKind;
    }

    private static float ReadFloat(ref Utf8JsonReader reader)
    {
        reader.Read();
        return reader.GetSingle();
    }

    private static bool ReadBool(ref Utf8JsonReader reader)
    {
        reader.Read();
        return reader.GetBoolean();
    }

    private static string ReadString(ref Utf8JsonReader reader)
    {
        reader.Read();
        return SaveTextJsonConverter.ReadText(ref reader) ?? throw new JsonException("equipment text is null");
    }
}
