/*
 * Plays the side jobs inside a started headless game. Game puts three chosen jobs on the record,
 * progress comes from raised events or from the real fight, and JobManager pays, rolls again and
 * times the swaps while the tiles of JobBoard show the result. Job and tile share an index, and a
 * collected or swapped job keeps its place. Waiting is tested by moving Host.Clock, while
 * RunSeconds plays the game itself.
 */
using Quenlore.Battle;
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Progression;
using Quenlore.Services;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Counters;

/// <summary>The side-jobs in the running game: counting, collecting, swapping and the record they keep.</summary>
public class JobTests
{
    /// <summary>
    /// A fixed starting time keeps the minute stamps and the offline span the same on every run.
    /// </summary>
    private static readonly DateTime start = new(2026, 3, 2, 10, 0, 0);

    /// <summary>
    /// Sets every value by hand and so avoids the random roll; unless told otherwise the job pays 5
    /// diamonds and has no progress.
    /// </summary>
    private static Job JobOf(enumJobName kind, int target, int reward = Job.RewardDiamond, float multiplier = 5, int progress = 0) =>
        new() { jobName = kind, maxProgressNumber = target, whatReward = reward, rewardMultiplier = multiplier, currentProgressNumber = progress };

    /// <summary>A game past stage 65 with the three given jobs on its board.</summary>
    private static GameFixture Game(params Job[] jobs)
    {
        // The game is started before the jobs are put in, so the filling up or rolling done at the
        // start cannot change the chosen three.
        var game = new GameFixture(start).Started();
        var pdb = game.Pdb;
        pdb.hasUnlockedJob = true;
        pdb.playerCurrentStage = pdb.achievementHighestStage = 70;
        pdb.ArrayJob.Clear();
        pdb.ArrayJob.AddRange(jobs);
        return game;
    }

    /// <summary>
    /// Looked up on each use and not kept in a field, because every test starts a game of its own.
    /// </summary>
    private static JobManager Manager => JobManager.sharedJobManager!;

    private static JobBoard OpenBoard(GameFixture game)
    {
        // The tab has to be open for the tiles to follow the record; a hidden board does not
        // redraw.
        game.Engine.ChangeTab("ButtonTabJob");
        return game.Engine.TabPanels["ButtonTabJob"].GetComponent<JobBoard>()!;
    }

    /// <summary>
    /// Built from the enum itself, so a kind added later is tested without touching this list.
    /// </summary>
    public static TheoryData<enumJobName> Kinds() => new(Enum.GetValues<enumJobName>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindCountsItsOwnMomentOnlyAndStopsAtItsTarget(enumJobName kind)
    {
        // The three jobs must differ in kind, or one event would move two of them. For UseSkills,
        // for example, the others become BeatBosses and LevelUpMedal.
        var other = kind == enumJobName.BeatBosses ? enumJobName.BeatEnemies : enumJobName.BeatBosses;
        using var game = Game(JobOf(kind, 2), JobOf(other, 5), JobOf(kind == enumJobName.UseSkills ? enumJobName.LevelUpMedal : enumJobName.UseSkills, 5));
        var jobs = game.Pdb.ArrayJob;
        // Three raises against a target of 2: the last one must be dropped, not counted past the
        // target.
        for (int i = 0; i < 3; i++) game.Engine.Events.RaiseJobProgress(kind);
        Assert.Equal(2, jobs[0].currentProgressNumber);
        Assert.Equal(0, jobs[1].currentProgressNumber);
        Assert.Equal(0, jobs[2].currentProgressNumber);
        Assert.True(Manager.RedNotification!.activeSelf, "a finished job lights the dot on the tab");
    }

    [Fact]
    public void ASkillCastAndAMedalPurchaseEachCountOnceAndTheFightCountsKills()
    {
        using var game = Game(JobOf(enumJobName.UseSkills, 50), JobOf(enumJobName.LevelUpMedal, 50), JobOf(enumJobName.BeatEnemies, 50));
        var pdb = game.Pdb;
        SaveFixtures.Give(pdb);
        game.Engine.RefreshAllMedalPrefab();
        pdb.playerGold = new Quenlore.Core.double_zelto(1, 30);
        // a purchase of many levels at once is still one level-up for the job
        pdb.optionMedalLevelup = 2;
        game.Engine.arrayMedalPrefab[0].ButtonClick("ButtonUpgrade");
        Assert.Equal(1, pdb.ArrayJob[1].currentProgressNumber);

        // Set only after the purchase has been checked, so that the cast and the fight below use
        // this attack.
        pdb.tempAttack = new Quenlore.Core.double_zelto(1, 30);
        pdb.storeAttackNumber = true;
        game.Engine.arraySkillButtons[0].ButtonClick("ButtonSkill 1");
        Assert.Equal(1, pdb.ArrayJob[0].currentProgressNumber);

        // The job and the achievement counter start from different numbers, so only the kills from
        // here on are compared, cut at 50 because the job stops there.
        int kills = pdb.achievementBeatEnemies;
        game.Host.RunSeconds(10);
        Assert.Equal(Math.Min(50, pdb.achievementBeatEnemies - kills), pdb.ArrayJob[2].currentProgressNumber);
        Assert.True(pdb.ArrayJob[2].currentProgressNumber > 0);
    }

    [Fact]
    public void CollectingPaysCountsItselfAsAFinishedJobAndRollsANewOne()
    {
        // Two jobs of the kind FinishOtherJob, so that collecting the first can be seen to move
        // the second.
        using var game = Game(JobOf(enumJobName.FinishOtherJob, 1, Job.RewardDiamond, 10), JobOf(enumJobName.FinishOtherJob, 3), JobOf(enumJobName.BeatBosses, 4));
        var pdb = game.Pdb;
        var board = OpenBoard(game);
        int diamonds = pdb.playerDiamond, finished = pdb.achievementJobFinish;
        var first = pdb.ArrayJob[0];
        // Written straight on the record with no redraw after it; the collect goes by the record,
        // not by what the tile shows.
        first.currentProgressNumber = 1;

        // an unfinished job pays nothing
        board.ArrayPrefabJob[1].ButtonClick("ButtonCollectReward");
        Assert.Equal(diamonds, pdb.playerDiamond);

        board.ArrayPrefabJob[0].ButtonClick("ButtonCollectReward");
        Assert.Equal(diamonds + 10, pdb.playerDiamond);
        Assert.Equal(finished + 1, pdb.achievementJobFinish);
        // The collect counts for the other job, while the collected one, checked below, starts
        // again from 0.
        Assert.Equal(1, pdb.ArrayJob[1].currentProgressNumber);
        // The same object is rolled again in place, so the tile and anyone else holding it keep a
        // valid reference.
        Assert.Same(first, pdb.ArrayJob[0]);
        Assert.Equal(0, first.currentProgressNumber);
        // The new kind may not be one already on the board; BeatBosses and FinishOtherJob are both
        // taken by the other two slots.
        Assert.NotEqual(enumJobName.BeatBosses, first.jobName);
        Assert.Equal(3, pdb.ArrayJob.Select(j => j.jobName).Distinct().Count());
        Assert.Equal(first.GetDescription(), board.ArrayPrefabJob[0].TextTitle.text);
    }

    [Fact]
    public void CollectingAJobCountsTowardTheSideJobAchievement()
    {
        using var game = Game(JobOf(enumJobName.BeatBosses, 1, Job.RewardDiamond, 5, progress: 1), JobOf(enumJobName.BeatEnemies, 3), JobOf(enumJobName.UseSkills, 4));
        // One short of the 20 finished jobs that the achievement asks for.
        game.Pdb.achievementJobFinish = 19;
        int diamonds = game.Pdb.playerDiamond;
        // Goes to the manager directly, without a board; the true it returns means that the job
        // was paid.
        Assert.True(Manager.CollectReward(game.Pdb.ArrayJob[0], System.Numerics.Vector2.Zero));
        Assert.True(game.Pdb.getAchievement(enumAchievement.clearSideJob_1)!.cleared);
        // 5 diamonds from the job and 10 from the achievement it clears.
        Assert.Equal(diamonds + 5 + 10, game.Pdb.playerDiamond);
    }

    [Fact]
    public void DoubleSalaryDoublesEveryTileUntilOneJobIsCollected()
    {
        // One job for each kind of reward, so that the doubling is checked on diamonds, gold and
        // refine stones. Only the first is finished, which is why only its button is orange.
        using var game = Game(JobOf(enumJobName.BeatBosses, 1, Job.RewardDiamond, 5, progress: 1), JobOf(enumJobName.BeatEnemies, 3, Job.RewardGold, 4), JobOf(enumJobName.UseSkills, 4, Job.RewardRefineStone, 2));
        var pdb = game.Pdb;
        var board = OpenBoard(game);
        Assert.Equal(UiKit.ButtonOrange, board.ArrayPrefabJob[0].ButtonCollectReward.gameObject.GetComponent<Image>()!.sprite);
        Assert.Equal(UiKit.ButtonGreen, board.ArrayPrefabJob[1].ButtonCollectReward.gameObject.GetComponent<Image>()!.sprite);
        // Read before the multiplier is set, because Reward already includes the doubling while it
        // is active.
        var goldBefore = Manager.Reward(pdb.ArrayJob[1]);
        game.Engine.skillDoubleSalary = Engine.doubleSalaryMultiplier;
        // Setting the multiplier redraws nothing by itself, so the tiles are refreshed by hand: 5
        // diamonds become 10, 2 stones become 4.
        Manager.RefreshTabJobs();
        Assert.Equal("10", board.ArrayPrefabJob[0].TextReward.text);
        Assert.Equal("4", board.ArrayPrefabJob[2].TextReward.text);
        Assert.Equal((goldBefore * 2).print(), board.ArrayPrefabJob[1].TextReward.text);

        int diamonds = pdb.playerDiamond;
        board.ArrayPrefabJob[0].ButtonClick("ButtonCollectReward");
        Assert.Equal(diamonds + 10, pdb.playerDiamond);
        // One collect uses up the doubling for the whole board, so the tiles still waiting fall
        // back to their plain rewards.
        Assert.Equal(0, game.Engine.skillDoubleSalary);
        // The first tile now shows a newly rolled job with no progress, so its button is no longer
        // orange.
        Assert.Equal(UiKit.ButtonGreen, board.ArrayPrefabJob[0].ButtonCollectReward.gameObject.GetComponent<Image>()!.sprite);
        Assert.Equal("2", board.ArrayPrefabJob[2].TextReward.text);
        Assert.Equal(goldBefore.print(), board.ArrayPrefabJob[1].TextReward.text);
    }

    [Fact]
    public void AGoldJobPaysInMonstersOfTheCurrentStageAndRefineStonesGoToTheBag()
    {
        using var game = Game(JobOf(enumJobName.BeatBosses, 1, Job.RewardGold, 3, progress: 1), JobOf(enumJobName.BeatEnemies, 1, Job.RewardRefineStone, 4, progress: 1), JobOf(enumJobName.UseSkills, 4));
        var pdb = game.Pdb;
        var low = Manager.Reward(pdb.ArrayJob[0]);
        // Gold is worked out from the enemy's hit points at the moment of asking, not stored when
        // the job is rolled, so the same job is worth more afterwards.
        pdb.enemyHP = pdb.enemyHP * 1000;
        var high = Manager.Reward(pdb.ArrayJob[0]);
        Assert.True(high > low * 100, "the reward grows with the enemy's hit points");

        // Cleared so that these count as the player's first refine stones, which is what brings up
        // the explanation.
        pdb.tutorial_refine_stone = false;
        var board = OpenBoard(game);
        int stones = pdb.arrayInventoryEquipment.Count;
        board.ArrayPrefabJob[1].ButtonClick("ButtonCollectReward");
        // Each stone is an entry of its own in the bag, so a reward of 4 makes the list four
        // longer.
        Assert.Equal(stones + 4, pdb.arrayInventoryEquipment.Count);
        Assert.True(pdb.tutorial_refine_stone);
        Assert.True(PopupInfoText.sharedPopupInfoText!.isShown, "the first stones explain themselves");
    }

    [Fact]
    public void TheFreeSwapWaitsEightHoursAndTheVideoSwapsInBetween()
    {
        using var game = Game(JobOf(enumJobName.BeatBosses, 4), JobOf(enumJobName.BeatEnemies, 3), JobOf(enumJobName.UseSkills, 4));
        var pdb = game.Pdb;
        var board = OpenBoard(game);
        var tile = board.ArrayPrefabJob[0];

        // A new game has no swap on its record, so the first one is free at once and starts the
        // eight hours.
        tile.ButtonClick("ButtonRefresh");
        Assert.NotEqual(enumJobName.BeatBosses, pdb.ArrayJob[0].jobName);
        Assert.Equal(Misc.GetCurrentMinutes(), pdb.cooldownRefreshJob);
        // Kept to show later that a swap paid by video leaves the free swap's stamp alone.
        int stamp = pdb.cooldownRefreshJob;

        // within the eight hours: the wait text and nothing else, until the video pays
        game.Host.Clock.Advance(TimeSpan.FromHours(2));
        var kind = pdb.ArrayJob[0].jobName;
        tile.ButtonClick("ButtonRefresh");
        var info = PopupInfoText.sharedPopupInfoText!;
        Assert.True(info.isShown);
        // Eight hours are 480 minutes; two have passed, that is 120, so 360 are left.
        Assert.Contains("360", info.TextInfo.text);
        Assert.Equal(kind, pdb.ArrayJob[0].jobName);
        // The refused tile is remembered here, as the video's reward must know which job to swap;
        // it is emptied once that is done.
        Assert.Same(tile, Manager.tempRefreshJob);
        Assert.True(info.ButtonRefreshSideJob.activeSelf, "the video is offered");

        info.ButtonClick("ButtonRefreshSideJob");
        Assert.NotEqual(kind, pdb.ArrayJob[0].jobName);
        // The video has a stamp of its own, so the two waits run independently.
        Assert.Equal(Misc.GetCurrentMinutes(), pdb.cooldownRefreshJobWatchAds);
        Assert.Equal(stamp, pdb.cooldownRefreshJob);
        Assert.Null(Manager.tempRefreshJob);
        game.Host.RunSeconds(0.5);
        Assert.False(info.isShown);

        // Together with the two hours above this makes 8.1 hours since the free swap, just past
        // the wait.
        game.Host.Clock.Advance(TimeSpan.FromHours(6.1));
        kind = pdb.ArrayJob[0].jobName;
        tile.ButtonClick("ButtonRefresh");
        Assert.NotEqual(kind, pdb.ArrayJob[0].jobName);
    }

    [Fact]
    public void AClockSetBackNeverMakesTheSwapWaitLongerThanEightHours()
    {
        using var game = Game(JobOf(enumJobName.BeatBosses, 4), JobOf(enumJobName.BeatEnemies, 3), JobOf(enumJobName.UseSkills, 4));
        int now = Misc.GetCurrentMinutes();
        // stamps written at a later time, then the clock went back three days
        game.Pdb.cooldownRefreshJob = now + 3 * 24 * 60;
        game.Pdb.cooldownRefreshJobWatchAds = now + 3 * 24 * 60;
        // The stamp lies 4320 minutes ahead, so plain subtraction would give 480 + 4320 = 4800
        // minutes; the answer may not exceed the full wait.
        Assert.Equal(Tuning.maxCooldownButtonRefreshJob, Manager.MinutesToFreeSwap(now));
        Assert.False(PopupInfoText.WatchedSwapVideoRecently(game.Pdb, now + Tuning.maxCooldownButtonRefreshJobWatchAds + 1));
        // Left as it was, the stamp would still be more than two days ahead at this minute and the
        // wait would not be over. Zero shows that the earlier call pulled the stamp back, so the
        // wait runs out normally.
        Assert.Equal(0, Manager.MinutesToFreeSwap(now + Tuning.maxCooldownButtonRefreshJob + 1));
    }

    [Fact]
    public void TheSwapVideoWithNoTileWaitingDoesNothing()
    {
        using var game = Game(JobOf(enumJobName.BeatBosses, 4), JobOf(enumJobName.BeatEnemies, 3), JobOf(enumJobName.UseSkills, 4));
        var kinds = game.Pdb.ArrayJob.Select(j => j.jobName).ToArray();
        Manager.tempRefreshJob = null;
        // Called directly, as if a video had just ended; with no tile remembered it must neither
        // swap a job nor set the video's stamp.
        Manager.PaySkipSideJob();
        // with no tile waiting the video is not on offer at all
        Assert.False(RewardOffers.HasPayer(JobManager.SkipSideJobReward));
        Assert.False(RewardOffers.ShowRewardAds(JobManager.SkipSideJobReward));
        Assert.Equal(kinds, game.Pdb.ArrayJob.Select(j => j.jobName));
        Assert.Equal(0, game.Pdb.cooldownRefreshJobWatchAds);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void AShortOrLongSaveIsToppedUpOrCutToThreeJobs(int held)
    {
        string dir = Directory.CreateTempSubdirectory("quenlore-jobs-").FullName;
        var record = SaveFixtures.MidGame();
        record.hasUnlockedJob = true;
        // Numbering the kinds from 0 keeps them different, and a progress of 2 marks the jobs that
        // came from the save.
        for (int i = 0; i < held; i++) record.ArrayJob.Add(JobOf((enumJobName)i, 7, progress: 2));
        SaveFixtures.Write(record, dir);
        using var game = new GameFixture(start, dataDir: dir).Started();
        var jobs = game.Pdb.ArrayJob;
        Assert.Equal(3, jobs.Count);
        // Saved jobs keep their order and progress. With 5 held the last two are cut; with 1 held
        // that one stays and two are rolled in kinds not yet on the board.
        for (int i = 0; i < Math.Min(held, 3); i++) Assert.Equal(((enumJobName)i, 2), (jobs[i].jobName, jobs[i].currentProgressNumber));
        Assert.Equal(3, jobs.Select(j => j.jobName).Distinct().Count());
    }

    [Fact]
    public void OfflineKillsCountBecauseTheJobsAreReadyBeforeTheIncomeIsPaid()
    {
        string dir = Directory.CreateTempSubdirectory("quenlore-jobs-").FullName;
        var record = SaveFixtures.MidGame();
        record.hasUnlockedJob = true;
        record.ArrayJob.AddRange([JobOf(enumJobName.BeatEnemies, 300), JobOf(enumJobName.BeatBosses, 40), JobOf(enumJobName.UseSkills, 5)]);
        // Puts the last play 90 minutes before the game's starting time, which is the span the
        // offline income is paid for.
        record.last_played_time = Misc.MinutesStamp(start.AddMinutes(-90));
        SaveFixtures.Write(record, dir);
        using var game = new GameFixture(start, dataDir: dir).Started();
        var income = game.Engine.lastOfflineIncome!;
        Assert.True(income.kills > 0);
        // Offline kills stop at the job's target like any others: 500 kills would still leave it
        // at 300.
        Assert.Equal(Math.Min(300, income.kills), game.Pdb.ArrayJob[0].currentProgressNumber);
        // Offline, each stage gained counts as one beaten boss.
        Assert.Equal(Math.Min(40, income.stagesGained), game.Pdb.ArrayJob[1].currentProgressNumber);
    }

    [Fact]
    public void TilesRestWhileTheirTabIsHiddenAndCatchUpWhenItOpens()
    {
        using var game = Game(JobOf(enumJobName.BeatBosses, 40), JobOf(enumJobName.BeatEnemies, 300), JobOf(enumJobName.UseSkills, 40));
        var board = OpenBoard(game);
        Assert.Equal("0/300", board.ArrayPrefabJob[1].TextProgress.text);
        game.Engine.ChangeTab("ButtonTabMedal");
        // The board counts its own redraws, so a tile drawn needlessly while hidden is noticed
        // even if its text came out the same.
        int redraws = board.redraws;
        for (int i = 0; i < 5; i++) game.Engine.Events.RaiseJobProgress(enumJobName.BeatEnemies);
        Assert.Equal(redraws, board.redraws);
        Assert.Equal("0/300", board.ArrayPrefabJob[1].TextProgress.text);
        game.Engine.ChangeTab("ButtonTabJob");
        // The five kills were on the record all along; opening the tab is what draws them.
        Assert.Equal("5/300", board.ArrayPrefabJob[1].TextProgress.text);
    }

    [Fact]
    public void TheJobsUnlockAtStageSixtyFiveWithThreeFreshJobs()
    {
        using var game = new GameFixture(start).Started();
        var pdb = game.Pdb;
        // The reason carries the stage that opens the tab after the colon.
        Assert.Equal("LockedInfo:65", game.Engine.TabLockReason("ButtonTabJob"));
        // jobs a save kept from before the board opened are rolled again too
        pdb.ArrayJob.AddRange([JobOf(enumJobName.BeatBosses, 4), JobOf(enumJobName.BeatEnemies, 3)]);
        pdb.playerCurrentStage = 64;
        // The last step of stage 64, so a single ProgressMiniStage reaches stage 65 and opens the
        // board.
        pdb.playerCurrentMiniStage = 10;
        foreach (var j in pdb.ArrayJob) j.currentProgressNumber = 1;
        pdb.ProgressMiniStage(game.Engine);
        Assert.True(pdb.hasUnlockedJob);
        // Three and not five: the two old jobs are replaced, not added to.
        Assert.Equal(3, pdb.ArrayJob.Count);
        // The old jobs were given a progress of 1, so one that had been kept would show up here.
        Assert.All(pdb.ArrayJob, j => Assert.Equal(0, j.currentProgressNumber));
        Assert.Equal(3, pdb.ArrayJob.Select(j => j.jobName).Distinct().Count());
    }

    [Fact]
    public void FastCheckShortensTheWaitForTheFreeSwapAsSheAttacks()
    {
        using var game = Game(JobOf(enumJobName.BeatBosses, 4), JobOf(enumJobName.BeatEnemies, 3), JobOf(enumJobName.UseSkills, 4));
        var pdb = game.Pdb;
        var cow = new Medal(MedalKind.Cow);
        var fastCheck = cow.getSkill(Quenlore.Skills.Skill.SkillType.FastCheck)!;
        fastCheck.skillLevel = 40;
        // The skill works only through a medal the player owns, so the cow has to be on the record
        // before the fight starts.
        pdb.ArrayMedal.Insert(0, cow);
        int now = Misc.GetCurrentMinutes();
        // Stamped as if the free swap had just been used, so the wait starts at its full length.
        pdb.cooldownRefreshJob = now;
        int wait = Manager.MinutesToFreeSwap(now);
        Assert.Equal(Tuning.maxCooldownButtonRefreshJob, wait);

        pdb.tempAttack = 1;
        pdb.storeAttackNumber = true;
        game.Host.RunSeconds(60);
        // Both waits are worked out for the same minute, so the time played cannot explain the
        // difference; only a stamp moved back by the attacks can.
        Assert.True(Manager.MinutesToFreeSwap(now) < wait, "the attacks took minutes off the wait");
    }
}
