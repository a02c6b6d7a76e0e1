/*
 * Starts the game as its own process on a prepared save, clicks in its window and judges the run
 * by the save file and pictures it leaves. BoardPlayer builds the record, SaveFixtures writes it
 * to a new temporary folder, and Targets finds out where to click. The test cannot look into the
 * running game, so it must end before its results are read. Without a display or xdotool the tests
 * are skipped, not failed.
 */
using System.Numerics;
using Quenlore.Companions;
using Quenlore.Progression;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.Tests.Window;
using static Quenlore.Tests.Support.PlayedWindow;

namespace Quenlore.Tests.Counters;

/// <summary>The job board and the achievement tab in the real window, played with the mouse through xdotool.</summary>
[Collection(Quenlore.Tests.Window.WindowLane.Name)]
public class CountersWindowTests
{
    /// <summary>A player past stage 65 whose first job is done and whose next collect finishes the twentieth job.</summary>
    private static PlayerDatabase BoardPlayer()
    {
        // The mid-game save holds no jobs, so the three added below are the whole board and sit at
        // indexes 0 to 2.
        var pdb = SaveFixtures.MidGame();
        pdb.playerCurrentStage = pdb.achievementHighestStage = 70;
        pdb.hasUnlockedJob = true;
        // One collect makes this 20, the count that clears clearSideJob_1.
        pdb.achievementJobFinish = 19;
        pdb.activeTab = "ButtonTabJob";
        // every other family already cleared, so the only clear of the run is the one the collect brings
        foreach (var a in pdb.ArrayAchievement)
            if (a.numberUsedAchievement != enumNumberUsed.achievementClearSideJob) a.cleared = true;
        // Already at 4 of 4, so its button can be collected at once for 10 diamonds; the other two
        // are unfinished and pay nothing.
        pdb.ArrayJob.Add(new Job { jobName = enumJobName.BeatBosses, maxProgressNumber = 4, currentProgressNumber = 4, whatReward = Job.RewardDiamond, rewardMultiplier = 10 });
        pdb.ArrayJob.Add(new Job { jobName = enumJobName.UseSkills, maxProgressNumber = 50, currentProgressNumber = 12, whatReward = Job.RewardGold, rewardMultiplier = 8 });
        pdb.ArrayJob.Add(new Job { jobName = enumJobName.DoCriticalDamage, maxProgressNumber = 130, currentProgressNumber = 40, whatReward = Job.RewardDiamond, rewardMultiplier = 5 });
        return pdb;
    }

    // where the real screen puts the first tile's collect button and the achievement tab, read from the same scene run headless
    private static ((float x, float y) collect, (float x, float y) achievementTab) Targets()
    {
        // This game is only measured and is disposed on return; plain coordinates leave the
        // method, so nothing holds on to its objects.
        using var fixture = new GameFixture().Started();
        var board = fixture.Engine.TabPanels["ButtonTabJob"].GetComponent<JobBoard>()!;
        var collect = Quenlore.Platform.TransformExtensions.CanvasPosition(board.ArrayPrefabJob[0].ButtonCollectReward.gameObject);
        var tab = Quenlore.Platform.TransformExtensions.CanvasPosition(fixture.Engine.TabButtons["ButtonTabAchievement"].gameObject);
        return ((collect.X, collect.Y), (tab.X, tab.Y));
    }

    [SkippableFact]
    public void CollectingAJobWithTheMouseClearsTheSideJobAchievementAndOpensItsTab()
    {
        Skip.IfNot(GameWindow.HasDisplay, "no display; ./test.sh runs these under Xvfb");
        Skip.If(Which("xdotool") == null, "xdotool is not installed; ./test.sh installs it");

        string data = Path.Combine(Directory.CreateTempSubdirectory("quenlore-counters-").FullName, "data");
        // Kept after writing, because the diamonds at the end are compared with what the player
        // started with.
        var start = BoardPlayer();
        SaveFixtures.Write(start, data);
        var (collect, tab) = Targets();

        using (var game = new PlayedWindow(data, "--lang", "en"))
        {
            // The order matters: the collect brings the clear that opens the achievement tab, so a
            // click on that tab before it would find it locked. The pause lets the game handle one
            // click before the next.
            game.Click(At(collect), thenMs: 700);
            game.Click(At(tab), thenMs: 700);
            // The game has to be closed before the save is loaded, as the checks below see only
            // what reached the disk.
            game.QuitWithBackKeys();
        }

        var saved = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data);
        Assert.NotNull(saved);
        Assert.Equal(20, saved.achievementJobFinish);
        Assert.True(saved.ArrayAchievement.Single(a => a.typeAchievement == enumAchievement.clearSideJob_1).cleared);
        Assert.True(saved.hasUnlockedAchievements);
        // The first 10 is the job's reward, the second 10 comes from the achievement that the same
        // collect clears.
        Assert.Equal(start.playerDiamond + 10 + 10, saved.playerDiamond);
        // The collected job stays in its slot and is rolled again, so its progress is back at
        // zero.
        Assert.Equal(0, saved.ArrayJob[0].currentProgressNumber);
        Assert.Equal("ButtonTabAchievement", saved.activeTab);
    }

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("id")]
    public void BothTabsDrawInEveryLanguage(string lang)
    {
        Skip.IfNot(GameWindow.HasDisplay, "no display; ./test.sh runs these under Xvfb");
        Skip.If(Which("xdotool") == null, "xdotool is not installed; ./test.sh installs it");
        Directory.CreateDirectory(LanguageScreenshotTests.ShotFolder);

        string data = Path.Combine(Directory.CreateTempSubdirectory("quenlore-counters-").FullName, "data");
        var pdb = BoardPlayer();
        pdb.hasUnlockedAchievements = true;
        // Replaces the flags BoardPlayer set: numbers 0, 3, 6 and so on are cleared, the rest
        // open, so the picture holds both badge tints.
        foreach (var a in pdb.ArrayAchievement) a.cleared = (int)a.typeAchievement % 3 == 0;
        SaveFixtures.Write(pdb, data);
        var (_, tab) = Targets();

        string jobs = Path.Combine(LanguageScreenshotTests.ShotFolder, $"jobs-{lang}.png");
        // A fixed seed, clock and frame count keep the picture the same from run to run; the game
        // ends by itself, within the 60 seconds allowed.
        var (code, output) = GameWindow.Run(TimeSpan.FromSeconds(60), "--data-dir", data, "--lang", lang, "--screenshot", jobs, "--frames", "300", "--seed", "3", "--now", "2026-03-02T10:00");
        Assert.True(code == 0, output);
        Assert.True(PngImage.Load(jobs).CoarseColourCount() > 200, "the job tab looks nearly blank");

        string achievements = Path.Combine(LanguageScreenshotTests.ShotFolder, $"achievements-{lang}.png");
        // The click below has to land before frame 540, when the picture is taken, which leaves
        // the window time to open first.
        using (var game = new PlayedWindow(data, "--lang", lang, "--screenshot", achievements, "--frames", "540"))
        {
            game.Click(At(tab));
            Assert.True(game.WaitForExit(40000), "the game did not take its screenshot");
        }
        var png = PngImage.Load(achievements);
        // the badges fill the lower third: many colours there, not one panel colour
        Assert.True(png.CoarseColourCount() > 200, "the achievement tab looks nearly blank");
        // The colour count alone would also pass on a picture of the job tab, so the saved tab
        // proves that the click arrived.
        Assert.Equal("ButtonTabAchievement", SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data)!.activeTab);
    }

    private static Vector2 At((float x, float y) p) => new(p.x, p.y);
}
