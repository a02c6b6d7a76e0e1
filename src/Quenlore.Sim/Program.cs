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

var clock = Stopwatch.StartNew();
using var csv = options.Csv == null ? null : new StreamWriter(options.Csv);
csv?.WriteLine(SimTable.CsvHeader());
Console.WriteLine(SimTable.Header());
using (var sim = new Simulation(options.Seed, options.DataDir))
{
    sim.Run(options.Minutes, options.Every, row =>
    {
        Console.WriteLine(SimTable.Line(row));
        csv?.WriteLine(SimTable.CsvLine(row));
    });
}
Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} game minutes in {1:0.00} s", options.Minutes, clock.Elapsed.TotalSeconds));
return 0;
