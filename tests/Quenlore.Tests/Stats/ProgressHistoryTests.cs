/*
 * Tests the record of a player's progress over time, from sampling to the chart that draws it. The
 * running game adds samples to the list in the player database, a reload mends that list, and
 * ProgressHistory.Series turns it into the numbers the statistics popup plots. Most tests take the
 * list from the database and edit it directly, so they work on the game's live data.
 */
using Quenlore.Core;
using Quenlore.Progression;
using Quenlore.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Stats;

public class ProgressHistoryTests
{
    [Fact]
    public void TenMinutesOfPlayAddOneSampleAndTheListKeepsItsBound()
    {
        using var game = new GameFixture().Started();
        var history = game.Pdb.progressHistory;
        int before = history.Count;
        // Two seconds past the interval is enough for one sample to fall due and far too little
        // for a second.
        game.Host.RunSeconds(ProgressHistory.SampleEverySeconds + 2);
        Assert.Equal(before + 1, history.Count);
        Assert.Equal(game.Pdb.achievementHighestStage, history[^1].stage);

        // Twenty more than the bound are added, with minutes counting up from 1000. Minutes 1000
        // to 1019 must therefore be pushed out along with whatever was there before. The test
        // still holds the list it took at the start, so the trimming has to happen in place.
        for (int i = 0; i < ProgressHistory.MaxSamples + 20; i++) ProgressHistory.Sample(game.Pdb, 1000 + i);
        Assert.Equal(ProgressHistory.MaxSamples, history.Count);
        // the oldest went first
        Assert.Equal(1000 + 20 + ProgressHistory.MaxSamples - 1, history[^1].minute);
        Assert.Equal(1000 + 20, history[0].minute);
    }

    [Fact]
    public void AHistoryReadFromAFileIsMendedAndSurvivesTheSave()
    {
        string dir = Directory.CreateTempSubdirectory("quenlore-history-").FullName;
        // The end of this block disposes the first game before the second opens the same folder,
        // so the two never use it at once.
        using (var first = new GameFixture(dataDir: dir).Started())
        {
            var list = first.Pdb.progressHistory;
            list.Clear();
            // The list is wrong in three ways: minute 30 stands before minute 10, one sample has
            // stage 0, and the total is three over the bound.
            list.Add(new ProgressSample { minute = 30, stage = 3, gold = new double_zelto(5, 3), damage = 40 });
            list.Add(new ProgressSample { minute = 10, stage = 1, gold = 5, damage = 10 });
            list.Add(new ProgressSample { minute = 20, stage = 0, gold = 5, damage = 10 });
            for (int i = 0; i < ProgressHistory.MaxSamples; i++) list.Add(new ProgressSample { minute = 100 + i, stage = 4, gold = 9, damage = 50 });
        }
        using var game = new GameFixture(dataDir: dir).Started();
        var mended = game.Pdb.progressHistory;
        Assert.True(mended.Count <= ProgressHistory.MaxSamples);
        Assert.DoesNotContain(mended, s => s.stage < 1);
        // Compares the minutes with a sorted copy of themselves, so the test holds however many
        // samples the mending keeps.
        Assert.Equal(mended.OrderBy(s => s.minute).Select(s => s.minute), mended.Select(s => s.minute));
    }

    [Fact]
    public void GoldAndAttackClimbAsPowersOfTen()
    {
        var samples = new List<ProgressSample>
        {
            new() { minute = 0, stage = 5, gold = new double_zelto(1, 3), damage = new double_zelto(1, 30) },
            new() { minute = 10, stage = 9, gold = new double_zelto(1, 6), damage = new double_zelto(1, 33) },
        };
        // Stages are plotted as they are, while gold and damage become base-10 exponents: a gold
        // of 1 with 3 zeros is drawn as 3.
        Assert.Equal(new double[] { 5, 9 }, ProgressHistory.Series(samples, ProgressHistory.Measure.Stage));
        Assert.Equal(new double[] { 3, 6 }, ProgressHistory.Series(samples, ProgressHistory.Measure.Gold), new ToleranceComparer());
        Assert.Equal(new double[] { 30, 33 }, ProgressHistory.Series(samples, ProgressHistory.Measure.Damage), new ToleranceComparer());
    }

    [Fact]
    public void TheStatisticsChartDrawsTheChosenMeasure()
    {
        using var game = new GameFixture().Started();
        game.Pdb.progressHistory.Clear();
        // Gold runs from 10^2 to 10^6 while the stage runs from 10 to 14, so the two series cannot
        // be confused.
        for (int i = 0; i < 5; i++) game.Pdb.progressHistory.Add(new ProgressSample { minute = i * 10, stage = 10 + i, gold = new double_zelto(1, i + 2), damage = 10 });
        var popup = PopupTolvaStats.sharedPopupTolvaStats!;
        popup.ShowPopup();
        Assert.False(popup.ShowsChart);
        // The same button switches the chart on and off, and the chart starts on the stage
        // measure.
        popup.ButtonClick("ButtonProgress");
        Assert.True(popup.ShowsChart);
        Assert.Equal(new double[] { 10, 11, 12, 13, 14 }, popup.chart.Drawn);
        popup.chart.ButtonClick("ChartGold");
        Assert.Equal(new double[] { 2, 3, 4, 5, 6 }, popup.chart.Drawn, new ToleranceComparer());
        popup.ButtonClick("ButtonProgress");
        Assert.False(popup.ShowsChart);
    }

    /// <summary>
    /// The exponents are computed in floating point and may miss a whole number by a tiny amount,
    /// so exact equality would be too strict.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<double>
    {
        public bool Equals(double a, double b) => Math.Abs(a - b) < 1e-9;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which only a
        /// constant can promise.
        /// </summary>
        public int GetHashCode(double d) => 0;
    }
}
