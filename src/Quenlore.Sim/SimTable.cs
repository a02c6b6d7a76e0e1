/*
 * Turns a row into one line of text, padded for reading or comma-joined for CSV. Both forms take
 * their cells from one method, so values and order agree.
 */
using System.Globalization;
using System.Text;

namespace Quenlore.Sim;

/// <summary>The table the simulator prints, as aligned text and as CSV.</summary>
public static class SimTable
{
    public static readonly string[] Columns = { "minutes", "stage", "highest", "mini", "gold", "damage/hit", "kills", "bosses", "bosses lost", "medal levels", "rebirths", "tokens", "guardians" };

    /// <summary>
    /// Matched by index to Columns and the cells; 0 pads nothing, so the last column runs as long
    /// as its text.
    /// </summary>
    private static readonly int[] Widths = { 8, 6, 8, 5, 10, 11, 7, 7, 12, 13, 9, 8, 0 };

    public static string Header()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < Columns.Length; i++) sb.Append(Columns[i].PadLeft(Widths[i]));
        return sb.ToString();
    }

    public static string Line(SimRow r)
    {
        var cells = Cells(r);
        var sb = new StringBuilder();
        // PadLeft never cuts, so an overlong cell pushes the rest of the line right.
        for (int i = 0; i < cells.Length; i++) sb.Append(cells[i].PadLeft(Widths[i]));
        return sb.ToString();
    }

    /// <summary>
    /// Names go in unquoted, which holds while none contains a comma, quote or line break.
    /// </summary>
    public static string CsvHeader() => string.Join(',', Columns);

    public static string CsvLine(SimRow r) => string.Join(',', Cells(r).Select(Quote));

    /// <summary>
    /// Must keep the order of Columns; the invariant culture writes 1.5 with a dot on every
    /// machine.
    /// </summary>
    private static string[] Cells(SimRow r) =>
    [
        r.Minutes.ToString("0.0", CultureInfo.InvariantCulture),
        r.Stage.ToString(CultureInfo.InvariantCulture),
        r.Highest.ToString(CultureInfo.InvariantCulture),
        r.MiniStage.ToString(CultureInfo.InvariantCulture),
        r.Gold,
        r.DamagePerHit,
        r.Kills.ToString(CultureInfo.InvariantCulture),
        r.Bosses.ToString(CultureInfo.InvariantCulture),
        r.BossesLost.ToString(CultureInfo.InvariantCulture),
        r.MedalLevels.ToString(CultureInfo.InvariantCulture),
        r.Rebirths.ToString(CultureInfo.InvariantCulture),
        r.Tokens,
        "  " + r.Guardians,
    ];

    /// <summary>
    /// Wraps only cells that would break the CSV, doubling inner quotes: a"b becomes "a""b".
    /// </summary>
    private static string Quote(string cell) =>
        cell.IndexOfAny([',', '"', '\n']) < 0 ? cell : "\"" + cell.Replace("\"", "\"\"") + "\"";
}
