using Quenlore.Battle;
using Quenlore.Platform;
using Quenlore.State;

namespace Quenlore.Tests.Support;

/// <summary>The whole game on a headless host with its own data folder, as a player would start it.</summary>
public sealed class GameFixture : IDisposable
{
    /// <param name="tutorials">Run the guided first steps; off, the record starts past them (most tests want the plain game).</param>
    public GameFixture(DateTime? start = null, int seed = 1, bool dev = false, string? dataDir = null, bool tutorials = false, string lang = "en")
    {
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("quenlore-game-").FullName;
        Host = new HeadlessHost(start ?? new DateTime(2026, 3, 2, 10, 0, 0), seed);
        // English texts whatever the machine's language, unless a test asks otherwise
        var args = new List<string> { "--data-dir", DataDir, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--lang", lang };
        if (dev) args.Add("--dev");
        var options = LaunchOptions.Parse(args.ToArray(), out _)!;
        App = GameApp.Start(Host, options, useSystemClock: false);
        Engine = Engine.sharedEngine!;
        if (!tutorials) FinishTutorials(Pdb);
    }

    /// <summary>Marks every tutorial step done, as for a player past the guided first steps.</summary>
    public static void FinishTutorials(PlayerDatabase pdb)
    {
        pdb.tutorial_first_cleared = pdb.tutorial_use_skill = pdb.tutorial_upgrade = pdb.tutorial_loseboss = true;
        pdb.tutorial_7medals = pdb.tutorial_rebirth = pdb.tutorial_guardian = pdb.tutorial_equipment = pdb.tutorial_job = true;
    }

    public string DataDir { get; }
    public HeadlessHost Host { get; }
    public GameApp App { get; }
    public Engine Engine { get; }
    public PlayerDatabase Pdb => BossManager.sharedBossManager!.playerDatabase;

    /// <summary>Runs past the start-up delays into the running game.</summary>
    public GameFixture Started()
    {
        Host.RunSeconds(2);
        return this;
    }

    public void Dispose()
    {
        App.Quit();
        BossManager.sharedBossManager?.Dispose();
    }
}
