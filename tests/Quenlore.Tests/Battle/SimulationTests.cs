using Quenlore.Sim;
using Quenlore.State;

namespace Quenlore.Tests.Battle;

public class SimulationTests
{
    [Fact]
    public void SeededHalfHourClimbsTheStagesThrowsNothingAndItsSaveLoadsBackEqual()
    {
        using var sim = new Simulation(seed: 1);
        var rows = sim.Run(30, 5);

        var end = rows[^1];
        // one dog medal levelled with the kills' gold climbs past the first bosses but stalls in the twenties
        Assert.InRange(end.Stage, 18, 40);
        Assert.True(end.Kills > 200, $"only {end.Kills} kills");
        Assert.True(end.Bosses >= end.Stage - 1);
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i * 5.0), rows.Select(r => Math.Round(r.Minutes)));
        Assert.True(rows.Zip(rows.Skip(1)).All(p => p.Second.Stage >= p.First.Stage));

        BossManager.SaveGame(BossManager.GameSlot);
        BossManager.Flush();
        string log = ReadShared(Path.Combine(sim.DataDir, "quenlore.log"));
        Assert.DoesNotContain("[error]", log);
        Assert.DoesNotContain(" failed", log);

        var loaded = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(BossManager.GameSlot), sim.DataDir);
        Assert.NotNull(loaded);
        Assert.Equal(SaveLoad.ToBytes(sim.Pdb), SaveLoad.ToBytes(loaded!));
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGame()
    {
        List<SimRow> Play()
        {
            using var sim = new Simulation(seed: 42);
            return sim.Run(4, 1);
        }
        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void FromStageFiftyTheRebirthingPlayerRebirthsBuysGuardiansAndClimbsAgain()
    {
        using var sim = new Simulation(seed: 1, rebirths: true, startStage: 50);
        var rows = sim.Run(8 * 60, 60);
        var end = rows[^1];

        Assert.True(end.Rebirths >= 1);
        Assert.NotEqual("-", end.Guardians);
        Assert.NotEqual("0", end.Tokens);
        // every rebirth is counted in the record, and the highest stage survives them
        Assert.Equal(end.Rebirths, sim.Pdb.rebirthCounter);
        Assert.True(end.Highest >= 50);
        Assert.True(rows.Max(r => r.Kills) == end.Kills && end.Kills > 1000);
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
