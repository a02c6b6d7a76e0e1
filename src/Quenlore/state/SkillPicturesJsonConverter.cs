using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quenlore.State;

/// <summary>
/// A medal's saved skill pictures. Every medal the game makes keeps ten empty ones (the pictures shown come from the
/// skills), so a load gives all such medals one shared array instead of one each; any other array is read as it
/// stands. Written as any array.
/// </summary>
internal sealed class SkillPicturesJsonConverter : JsonConverter<string[]>
{
    private JsonConverter<string>? element;

    private JsonConverter<string> Element(JsonSerializerOptions options) => element ??= (JsonConverter<string>)options.GetConverter(typeof(string));

    public override string[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var scratch = ExactCollection.ReadElements(ref reader, Element(options), options, out int count);
        var read = new ReadOnlySpan<string>(scratch!, 0, count);
        var pictures = read.SequenceEqual(Medal.NoSkillPictures) ? Medal.NoSkillPictures : read.ToArray();
        ExactCollection.Return(scratch, count);
        return pictures;
    }

    public override void Write(Utf8JsonWriter writer, string[] value, JsonSerializerOptions options) =>
        ExactCollection.WriteElements(writer, value, Element(options), options);
}
