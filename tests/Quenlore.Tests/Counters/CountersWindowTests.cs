using System.Diagnostics;
using System.Globalization;
using Quenlore.Companions;
using Quenlore.Progression;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.Tests.Window;
using static Quenlore.Tests.Window.EndToEndTests;

namespace Quenlore.Tests.Counters;

/// <summary>The job board and the achievement tab in the real window, played with the mouse through xdotool.</summary>
[Collection(Quenlore.Tests.Window.WindowLane.Name)]
public class CountersWindowTests
{
    // the window is 540×960: canvas units are halved
    private const float WindowScale = 0.5f;

    /// <summary>A player past stage 65 whose first job is done and whose next collect finishes the twentieth job.</summary>
    private static PlayerDatabase BoardPlayer()
    {
        var pdb = SaveFixtures.MidGame();
        pdb.playerCurrentStage = pdb.achievementHighestStage = 70;
        pdb.hasUnlockedJob = true;
        pdb.achievementJobFinish = 19;
        pdb.activeTab = "ButtonTabJob";
        // every other family already cleared, so the only clear of the run is the one the collect brings
        foreach (var a in pdb.ArrayAchievement)
            if (a.numberUsedAchievement != enumNumberUsed.achievementClearSideJob) a.cleared = true;
        pdb.ArrayJob.Add(new Job { jobName = enumJobName.BeatBosses, maxProgressNumber = 4, currentProgressNumber = 4, whatReward = Job.RewardDiamond, rewardMultiplier = 10 });
        pdb.ArrayJob.Add(new Job { jobName = enumJobName.UseSkills, maxProgressNumber = 50, currentProgressNumber = 12, whatReward = Job.RewardGold, rewardMultiplier = 8 });
        pdb.ArrayJob.Add(new Job { jobName = enumJobName.DoCriticalDamage, maxProgressNumber = 130, currentProgressNumber = 40, whatReward = Job.RewardDiamond, rewardMultiplier = 5 });
        return pdb;
    }

    // where the real screen puts the first tile's collect button and the achievement tab, read from the same scene run headless
    private static ((float x, float y) collect, (float x, float y) achievementTab) Targets()
    {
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
        var start = BoardPlayer();
        SaveFixtures.Write(start, data);
        var (collect, tab) = Targets();
        Directory.CreateDirectory(LanguageScreenshotTests.ShotFolder);
        string board = Path.Combine(LanguageScreenshotTests.ShotFolder, "jobs-before-collect.png");

        var away = GameGlobals.Away(); // the child plays with its own globals; in-process tests may run meanwhile
        using var game = Launch(data, "en", null, 0);
        try
        {
            string window = WaitForWindow(TimeSpan.FromSeconds(30));
            Thread.Sleep(4000);
            XDo("windowfocus", "--sync", window);
            Click(window, collect);
            Thread.Sleep(700);
            Click(window, tab);
            Thread.Sleep(700);
            XDo("keydown", "Escape", "sleep", "0.05", "keyup", "Escape", "sleep", "0.3", "keydown", "Escape", "sleep", "0.05", "keyup", "Escape");
            Assert.True(game.WaitForExit(30000), "the game did not quit on the second back key");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            away.Dispose();
        }

        var saved = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data);
        Assert.NotNull(saved);
        Assert.Equal(20, saved.achievementJobFinish);
        Assert.True(saved.ArrayAchievement.Single(a => a.typeAchievement == enumAchievement.clearSideJob_1).cleared);
        Assert.True(saved.hasUnlockedAchievements);
        Assert.Equal(start.playerDiamond + 10 + 10, saved.playerDiamond);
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
        foreach (var a in pdb.ArrayAchievement) a.cleared = (int)a.typeAchievement % 3 == 0;
        SaveFixtures.Write(pdb, data);
        var (_, tab) = Targets();

        string jobs = Path.Combine(LanguageScreenshotTests.ShotFolder, $"jobs-{lang}.png");
        var (code, output) = GameWindow.Run(TimeSpan.FromSeconds(60), "--data-dir", data, "--lang", lang, "--screenshot", jobs, "--frames", "300", "--seed", "3", "--now", "2026-03-02T10:00");
        Assert.True(code == 0, output);
        Assert.True(PngImage.Load(jobs).CoarseColourCount() > 200, "the job tab looks nearly blank");

        string achievements = Path.Combine(LanguageScreenshotTests.ShotFolder, $"achievements-{lang}.png");
        var away = GameGlobals.Away(); // the child plays with its own globals; in-process tests may run meanwhile
        using var game = Launch(data, lang, achievements, 540);
        try
        {
            string window = WaitForWindow(TimeSpan.FromSeconds(30));
            Thread.Sleep(4000);
            Click(window, tab);
            Assert.True(game.WaitForExit(40000), "the game did not take its screenshot");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            away.Dispose();
        }
        var png = PngImage.Load(achievements);
        // the badges fill the lower third: many colours there, not one panel colour
        Assert.True(png.CoarseColourCount() > 200, "the achievement tab looks nearly blank");
        Assert.Equal("ButtonTabAchievement", SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data)!.activeTab);
    }

    private static Process Launch(string data, string lang, string? screenshot, int frames)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(GameWindow.DesktopDll());
        var args = new List<string> { "--data-dir", data, "--lang", lang, "--seed", "5", "--now", "2026-03-02T10:00" };
        if (screenshot != null) args.AddRange(["--screenshot", screenshot, "--frames", frames.ToString(CultureInfo.InvariantCulture)]);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        _ = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        return p;
    }

    private static void Click(string window, (float x, float y) at) =>
        XDo("mousemove", "--window", window, Px(at.x * WindowScale), Px(at.y * WindowScale), "mousedown", "1", "sleep", "0.05", "mouseup", "1");

    private static string WaitForWindow(TimeSpan timeout) => EndToEndTests.WaitForWindow("Quenlore", timeout);
}
