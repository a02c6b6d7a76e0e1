/*
 * Turns the argument array into settings for one run, or into an error text. Parse starts from the
 * property defaults and overwrites them from left to right, so a repeated option keeps its last
 * value. The first mistake ends parsing with null, even if help was asked for earlier.
 */
using System.Globalization;

namespace Quenlore.Sim;

/// <summary>The simulator's command line.</summary>
public sealed class SimOptions
{
    /// <summary>
    /// The defaults quoted here are typed by hand; change them together with the property
    /// initialisers below.
    /// </summary>
    public const string Usage = """
        Quenlore simulator: plays the real game without a window and prints how the run goes

        Options:
          --minutes N     game minutes to play (default 60)
          --seed N        seed of the game's random draws (default 1)
          --every N       minutes between table lines (default 5)
          --csv FILE      also write the table to FILE as CSV
          --data-dir DIR  keep the run's save and log in DIR (default: a new temporary folder)
          --rebirth       rebirth whenever the payout at least doubles the tokens, and buy guardians
          --start-stage N start as a player who just reached stage N with a levelled six-medal team
          --help          show this text
        """;

    public double Minutes { get; private set; } = 60;
    public int Seed { get; private set; } = 1;
    public double Every { get; private set; } = 5;
    /// <summary>
    /// Null unless given, in which case no CSV writer is opened.
    /// </summary>
    public string? Csv { get; private set; }
    public string? DataDir { get; private set; }
    public bool Help { get; private set; }
    public bool Rebirth { get; private set; }
    public int StartStage { get; private set; } = 1;

    /// <summary>Parses the arguments; on a mistake returns none and says why in <paramref name="error"/>.</summary>
    public static SimOptions? Parse(string[] args, out string? error)
    {
        var o = new SimOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Null after the last argument; the number parsers and blank checks below all reject
            // null, so a missing value gives that option's own error.
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            switch (a)
            {
                case "--help" or "-h":
                    o.Help = true;
                    // Continue moves on the outer loop and so bypasses the extra i++ at its end; a
                    // flag that used break would swallow the argument after it.
                    continue;
                case "--rebirth":
                    o.Rebirth = true;
                    continue;
                case "--start-stage":
                    if (!int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out int stage) || stage < 1 || stage > 1000) { error = "--start-stage needs a stage from 1 to 1000"; return null; }
                    o.StartStage = stage;
                    break;
                case "--minutes":
                    if (!TryPositive(next, 10_000, out double m)) { error = "--minutes needs a number of minutes from 0 to 10000"; return null; }
                    o.Minutes = m;
                    break;
                case "--every":
                    // TryPositive lets zero through, which is fine for --minutes but not for an
                    // interval, hence the second test.
                    if (!TryPositive(next, 10_000, out double e) || e <= 0) { error = "--every needs a positive number of minutes"; return null; }
                    o.Every = e;
                    break;
                case "--seed":
                    if (!int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) { error = "--seed needs a whole number"; return null; }
                    o.Seed = seed;
                    break;
                case "--csv":
                    if (string.IsNullOrWhiteSpace(next)) { error = "--csv needs a file name"; return null; }
                    o.Csv = next;
                    break;
                case "--data-dir":
                    if (string.IsNullOrWhiteSpace(next)) { error = "--data-dir needs a folder"; return null; }
                    o.DataDir = next;
                    break;
                default:
                    error = $"unknown option {a}";
                    return null;
            }
            // Steps over the value just used: with "--seed 7 --rebirth", i goes from 0 to 1 here
            // and the loop moves it to 2. Values are taken as they stand, so "--csv --help" names
            // a file "--help".
            i++;
        }
        return o;
    }

    /// <summary>
    /// Accepts 0 up to and including max, with a point as decimal mark in any locale; "1e3" reads
    /// as 1000, while NaN fails the comparisons.
    /// </summary>
    private static bool TryPositive(string? text, double max, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= 0 && value <= max && double.IsFinite(value);
}
