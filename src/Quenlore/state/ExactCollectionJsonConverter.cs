using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quenlore.State;

/// <summary>
/// The save's lists and arrays, read into a pooled scratch buffer first and then made once at their exact size:
/// the serialiser's own way grows a list by doubling (and builds an array from such a list), which for a late save
/// was a fifth of everything a load allocated. Elements go through the element type's own converter; written as usual.
/// </summary>
internal static class ExactCollection
{
    private const int FirstScratchSize = 16;

    /// <summary>Reads a JSON array into a rented buffer; the caller copies what it needs and hands it to <see cref="Return"/>.</summary>
    public static T?[] ReadElements<T>(ref Utf8JsonReader reader, JsonConverter<T> element, JsonSerializerOptions options, out int count)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a list must be an array");
        var scratch = ArrayPool<T?>.Shared.Rent(FirstScratchSize);
        count = 0;
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndArray) return scratch;
                T? item = reader.TokenType == JsonTokenType.Null && !element.HandleNull ? default : element.Read(ref reader, typeof(T), options);
                if (count == scratch.Length) scratch = Grow(scratch, count);
                scratch[count++] = item;
            }
        }
        catch
        {
            Return(scratch, count);
            throw;
        }
        Return(scratch, count);
        throw new JsonException("list cut short");
    }

    public static void Return<T>(T[] scratch, int count)
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>()) Array.Clear(scratch, 0, count);
        ArrayPool<T>.Shared.Return(scratch);
    }

    public static void WriteElements<T>(Utf8JsonWriter writer, ReadOnlySpan<T> items, JsonConverter<T> element, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var item in items)
        {
            if (item is null && !element.HandleNull) writer.WriteNullValue();
            else element.Write(writer, item, options);
        }
        writer.WriteEndArray();
    }

    private static T[] Grow<T>(T[] scratch, int count)
    {
        var larger = ArrayPool<T>.Shared.Rent(scratch.Length * 2);
        Array.Copy(scratch, larger, count);
        Return(scratch, count);
        return larger;
    }
}

/// <summary>A list of the save, made at its exact size (see <see cref="ExactCollection"/>).</summary>
internal sealed class ExactListJsonConverter<T> : JsonConverter<List<T>>
{
    private JsonConverter<T>? element;

    private JsonConverter<T> Element(JsonSerializerOptions options) => element ??= (JsonConverter<T>)options.GetConverter(typeof(T));

    public override List<T>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var scratch = ExactCollection.ReadElements(ref reader, Element(options), options, out int count);
        var list = new List<T>(count);
        list.AddRange(new ReadOnlySpan<T>(scratch!, 0, count));
        ExactCollection.Return(scratch, count);
        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options) =>
        ExactCollection.WriteElements(writer, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(value), Element(options), options);
}

/// <summary>An array of the save, made at its exact size (see <see cref="ExactCollection"/>).</summary>
internal sealed class ExactArrayJsonConverter<T> : JsonConverter<T[]>
{
    private JsonConverter<T>? element;

    private JsonConverter<T> Element(JsonSerializerOptions options) => element ??= (JsonConverter<T>)options.GetConverter(typeof(T));

    public override T[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var scratch = ExactCollection.ReadElements(ref reader, Element(options), options, out int count);
        var array = count == 0 ? [] : new ReadOnlySpan<T>(scratch!, 0, count).ToArray();
        ExactCollection.Return(scratch, count);
        return array;
    }

    public override void Write(Utf8JsonWriter writer, T[] value, JsonSerializerOptions options) =>
        ExactCollection.WriteElements(writer, value, Element(options), options);
}
