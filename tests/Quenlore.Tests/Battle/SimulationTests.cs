using Quenlore.Core;
using Quenlore.Progression;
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
        // one dog medal, then the loot's medals, levelled with the kills' gold and their skill points spent, climb
        // past the first bosses and stall before the rebirth stage
        Assert.InRange(end.Stage, 30, 49);
        Assert.True(end.Kills > 200, $"only {end.Kills} kills");
        Assert.True(end.Bosses >= end.Stage - 1);
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i * 5.0), rows.Select(r => Math.Round(r.Minutes)));
        Assert.True(rows.Zip(rows.Skip(1)).All(p => p.Second.Stage >= p.First.Stage));
        // the player spends every skill point of its fighting medals as it earns them
        foreach (var medal in sim.Pdb.ArrayMedal.Take(PlayerDatabase.activeMedalCount))
            Assert.True(medal.skillPointAvailable == 0 || medal.medalSkill.All(k => k == null || k.skillLevel >= k.getSkillMaxLevel()),
                $"{medal.nama} keeps {medal.skillPointAvailable} skill points");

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
    public void FromStageFiftyTheRebirthingPlayerRebirthsBuysGuardiansAndAfterEightHoursStandsHigherThanOneWhoNeverDoes()
    {
        int neverStage;
        // a seed on which the rebirthing player used to end below the other
        using (var never = new Simulation(seed: 3, startStage: 50))
            neverStage = never.Run(8 * 60, 60)[^1].Stage;

        using var sim = new Simulation(seed: 3, rebirths: true, startStage: 50);
        var rows = sim.Run(8 * 60, 60);
        var end = rows[^1];

        // the long game pays: tokens and guardians carry the reborn runs past the wall the other player farms at
        Assert.True(end.Stage > neverStage, $"rebirthing player at stage {end.Stage}, the other at {neverStage}");

        Assert.True(end.Rebirths >= 1);
        Assert.NotEqual("-", end.Guardians);
        Assert.NotEqual("0", end.Tokens);
        // every rebirth is counted in the record, and the highest stage survives them
        Assert.Equal(end.Rebirths, sim.Pdb.rebirthCounter);
        Assert.True(end.Highest >= 50);
        Assert.True(rows.Max(r => r.Kills) == end.Kills && end.Kills > 1000);
    }

    [Fact]
    public void BeforeARebirthThePlayerTurnsAllItsGoldIntoMedalLevelsAndSoRaisesThePayout()
    {
        using var sim = new Simulation(seed: 3, startStage: 50);
        var pdb = sim.Pdb;
        double_zelto before = RebirthManager.getRebirthPayout(pdb).Total;

        SimPolicy.SpendAllGold(pdb);

        foreach (var medal in pdb.ArrayMedal.Take(PlayerDatabase.activeMedalCount))
            Assert.False(medal.CanAffordUpgrade(pdb), $"{medal.nama} could still buy a level");
        Assert.True(RebirthManager.getRebirthPayout(pdb).Total > before);
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
