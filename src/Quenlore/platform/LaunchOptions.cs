/*
 * Turns the command-line arguments into one object that the rest of the program can only read,
 * since the setters are private. Parse walks the array once, and an option that takes a value
 * consumes the following argument as it goes. The first mistake ends parsing with null and a
 * message, so a caller never gets a half-filled object. When an option is repeated, the last one
 * wins.
 */
using System.Globalization;

namespace Quenlore.Platform;

/// <summary>The command line of the game, parsed and checked.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// The options and the default frame count are written out by hand here, so a change to the
    /// switch in Parse or to Frames must be repeated in this text.
    /// </summary>
    public const string Usage = """
        Quenlore — an idle clicker RPG

        Options:
          --data-dir DIR        keep saves, settings and the log in DIR (default: QUENLORE_DATA, else the user's app data)
          --now YYYY-MM-DDTHH:MM
                                start the game's clock at that local time; it runs on from there
          --seed N              seed the game's random draws
          --lang en|de|id       play in English, German or Indonesian for this run
          --dev                 developer keys and debug switches
          --screenshot FILE     write the window's picture to FILE (PNG) after --frames frames, then quit
          --frames N            frames to run before the screenshot (default 120)
          --stress-effects      with --dev: keep 200 floating numbers and 2000 particles alive and report frame times
          --frame-report        report frame times, texture switches, start-up time and memory; quit after --frames
          --uncapped            draw as fast as the machine can, without the 60 fps cap (for measuring)
          --verbose             show every log line on the terminal, not only warnings and errors
          --help                show this text
        """;

    /// <summary>
    /// Null in DataDir, Now, Seed, Lang or Screenshot means the option was not given.
    /// </summary>
    public string? DataDir { get; private set; }
    public DateTime? Now { get; private set; }
    public int? Seed { get; private set; }
    public string? Lang { get; private set; }
    public bool Dev { get; private set; }
    public string? Screenshot { get; private set; }
    public int Frames { get; private set; } = 120;
    public bool Help { get; private set; }
    public bool StressEffects { get; private set; }
    public bool Verbose { get; private set; }
    public bool FrameReport { get; private set; }
    public bool Uncapped { get; private set; }

    /// <summary>Parses the arguments; on a mistake returns none and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Advances the loop's own index, so the value is not read again as an option: in
            // "--seed 7", i moves to the 7 and the loop then steps past it. At the end of the
            // array it returns null and leaves i alone, and each caller turns that null into its
            // own error.
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (a)
            {
                // Help only sets a flag and parsing goes on, so a mistake later on the line still
                // returns null.
                case "--help" or "-h": o.Help = true; break;
                case "--dev": o.Dev = true; break;
                case "--verbose": o.Verbose = true; break;
                // Switches are recorded independently; this one is accepted here without --dev, so
                // the combination is for the reader of the options to judge.
                case "--stress-effects": o.StressEffects = true; break;
                case "--frame-report": o.FrameReport = true; break;
                case "--uncapped": o.Uncapped = true; break;
                case "--data-dir":
                    o.DataDir = Next();
                    if (string.IsNullOrWhiteSpace(o.DataDir)) { error = "--data-dir needs a folder"; return null; }
                    break;
                case "--now":
                {
                    string? v = Next();
                    // Only these exact shapes pass, whatever the machine's culture. A date alone,
                    // such as 2018-12-15, means midnight at its start.
                    string[] formats = { "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd" };
                    if (v == null || !DateTime.TryParseExact(v, formats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var now))
                    {
                        error = "--now needs a local date and time such as 2018-12-15T10:00";
                        return null;
                    }
                    o.Now = now;
                    break;
                }
                case "--seed":
                {
                    string? v = Next();
                    // A missing value arrives as null, which fails TryParse just like text or a
                    // number outside the int range. Negative seeds are accepted.
                    if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) { error = "--seed needs a whole number"; return null; }
                    o.Seed = seed;
                    break;
                }
                case "--lang":
                {
                    // Lower-casing first lets "DE" pass and be stored as "de". A missing value
                    // stays null, matches none of the codes and gets the same error.
                    string? v = Next()?.ToLowerInvariant();
                    if (v is not ("en" or "de" or "id")) { error = "--lang takes en, de or id"; return null; }
                    o.Lang = v;
                    break;
                }
                case "--screenshot":
                    o.Screenshot = Next();
                    if (string.IsNullOrWhiteSpace(o.Screenshot)) { error = "--screenshot needs a file name"; return null; }
                    break;
                case "--frames":
                {
                    string? v = Next();
                    // Both bounds are inclusive: 1 and 1000000 pass, 0 and 1000001 do not.
                    if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 1 || n > 1_000_000) { error = "--frames needs a count from 1 to 1000000"; return null; }
                    o.Frames = n;
                    break;
                }
                default:
                    error = $"unknown option {a}";
                    return null;
            }
        }
        return o;
    }
}
