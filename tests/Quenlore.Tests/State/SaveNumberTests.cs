/*
 * Checks how floats and equipment pass through the save's JSON. RoundTrip sends one float through
 * JsonFloat and a JSON reader; a table then checks the exact text, and random samples check the
 * value. The last test saves a record holding one piece and compares its written fields with those
 * found by reflection.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using CsCheck;
using Quenlore.Equipments;
using Quenlore.State;

namespace Quenlore.Tests.State;

public class SaveNumberTests
{
    private static (string text, float back) RoundTrip(float value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer; read earlier, the buffer would still be
        // empty.
        using (var writer = new Utf8JsonWriter(buffer)) JsonFloat.Write(writer, value);
        var reader = new Utf8JsonReader(buffer.WrittenSpan);
        reader.Read();
        return (Encoding.UTF8.GetString(buffer.WrittenSpan), reader.GetSingle());
    }

    /// <summary>
    /// A float cannot hold 99999999; the nearest one is 100000000, so that is the text expected.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(100f, "100")]
    [InlineData(23.5f, "23.5")]
    [InlineData(-3.25f, "-3.25")]
    [InlineData(0.0078125f, "0.0078125")]
    [InlineData(16777216f, "16777216")]
    [InlineData(99999999f, "100000000")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1e-7f, "1E-07")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    public void Floats_are_written_as_short_exact_decimals_where_they_have_one(float value, string text)
    {
        var (written, back) = RoundTrip(value);
        Assert.Equal(text, written);
        Assert.Equal(value, back);
    }

    [Fact]
    public void Every_finite_float_reads_back_as_the_same_float()
    {
        // Turning random ints into floats bit by bit reaches tiny, huge and negative values alike.
        // NaN and the infinities are filtered out, as JSON cannot write them as numbers.
        Gen.Int.Select(BitConverter.Int32BitsToSingle).Where(float.IsFinite).Sample(f =>
        {
            float back = RoundTrip(f).back;
            return back == f && (f != 0 || back == 0);
        }, iter: 20_000);
    }

    [Fact]
    public void The_equipment_converter_writes_every_saved_field_of_equipment_in_order()
    {
        var record = new PlayerDatabase();
        record.ctr();
        var piece = new Equipment { level = 3, exp = 12.5f, nama = "Katana", SpriteName = "equipment/katana", equipRarity = enumEquipmentRarity.Epic, equipPrefix = enumEquipmentPrefix.Sharp, equipSuffix = enumEquipmentSuffix.Heat };
        record.arrayInventoryEquipment.Add(piece);

        using var doc = JsonDocument.Parse(SaveLoad.ToBytes(record)!);
        var written = doc.RootElement.GetProperty("PlayerDatabase").GetProperty("arrayInventoryEquipment")[0];

        // the piece holds its name and picture as one shared pair, written as its two fields where the pair stands
        var expected = SavedFields.Of(typeof(Equipment)).SelectMany(f => f.Name == "look" ? ["nama", "SpriteName"] : new[] { f.Name });
        Assert.Equal(expected, written.EnumerateObject().Select(p => p.Name));
        var back = SaveLoad.FromBytes(SaveLoad.ToBytes(record)!, out _)!.arrayInventoryEquipment[0];
        Assert.Null(SavedFields.Difference(piece, back, "equipment"));
    }
}
