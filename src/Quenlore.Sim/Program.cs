/*
 * Plays one simulation from the command line, printing each table row as it arrives and copying it
 * to a CSV file when one is named. Bad options end with exit code 2, help and a finished run with
 * 0.
 */
using System.Diagnostics;
using System.Globalization;
using Quenlore.Sim;

var options = SimOptions.Parse(args, out string? error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("Try --help.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(SimOptions.Usage);
    return 0;
}

var started = Stopwatch.StartNew();
using var csv = options.Csv == null ? null : new StreamWriter(options.Csv);
csv?.WriteLine(SimTable.CsvHeader());
Console.WriteLine(SimTable.Header());
TimeSpan playing;
// The inner clock starts after construction and is read before disposal, so only the second
// printed time includes both.
using (var sim = new Simulation(options.Seed, options.DataDir, rebirths: options.Rebirth, startStage: options.StartStage))
{
    var clock = Stopwatch.StartNew();
    sim.Run(options.Minutes, options.Every, row =>
    {
        Console.WriteLine(SimTable.Line(row));
        csv?.WriteLine(SimTable.CsvLine(row));
    });
    playing = clock.Elapsed;
}
Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} game minutes played in {1:0.00} s ({2:0.00} s with start-up and shut-down)",
    options.Minutes, playing.TotalSeconds, started.Elapsed.TotalSeconds));
return 0;
