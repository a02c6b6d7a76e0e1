using System.Numerics;
using static Quenlore.Skills.Skill.SkillType;

namespace Quenlore.Companions;

/// <summary>
/// The three side-jobs' rules: keeps three jobs in the record, counts the fight's moments toward them, pays a
/// finished job and rolls its successor, and swaps a job on the eight-hour timer or for the swap video. Counting
/// starts once <see cref="Ctr"/> ran (start-up, before the offline income is paid). The board on the job tab asks
/// it and redraws when <see cref="Changed"/> says so.
/// </summary>
public sealed class JobManager : Component
{
    /// <summary>How many jobs the player holds at a time.</summary>
    public const int JobSlots = 3;

    public const string SkipSideJobReward = "SkipSideJob";

    public static JobManager? sharedJobManager { get => GameServices.Current.Get<JobManager>(); set => GameServices.Current.Set(value); }

    public Engine engine = null!;

    /// <summary>The red dot on the job tab button: some job waits to be collected.</summary>
    public SceneObject? RedNotification;

    public bool managerReady;

    /// <summary>The tile whose swap waits for the video; none when no swap was asked for.</summary>
    public PrefabJob? tempRefreshJob;

    /// <summary>The jobs changed (progress, a new job, the reward doubled); the board redraws.</summary>
    public event Action? Changed;

    // the controller takes its record in its own start, which may come after this one's
    private PlayerDatabase Pdb => engine.pdb ?? BossManager.sharedBossManager!.playerDatabase;

    public static JobManager Attach(SceneObject host, Engine engine)
    {
        var manager = host.AddComponent(new JobManager { engine = engine });
        var events = engine.Events;
        events.JobProgress += manager.OnJobProgress;
        events.OfflineProgress += manager.OnOfflineProgress;
        events.JobsUnlocked += manager.OnJobsUnlocked;
        events.RecordChanged += manager.OnRecordChanged;
        sharedJobManager = manager;
        return manager;
    }

    public override void Start()
    {
        if (!managerReady) Ctr();
    }

    public override void OnDestroy()
    {
        var events = engine.Events;
        events.JobProgress -= OnJobProgress;
        events.OfflineProgress -= OnOfflineProgress;
        events.JobsUnlocked -= OnJobsUnlocked;
        events.RecordChanged -= OnRecordChanged;
        RewardOffers.Unregister(SkipSideJobReward, PaySkipSideJob);
        if (sharedJobManager == this) sharedJobManager = null;
    }

    /// <summary>
    /// Start-up: from now on the jobs count. A record holding fewer than three jobs is topped up to three once the
    /// board is open; one holding more keeps its first three.
    /// </summary>
    public void Ctr()
    {
        managerReady = true;
        var jobs = Pdb.ArrayJob;
        jobs.RemoveAll(j => j == null);
        if (jobs.Count > JobSlots)
        {
            Log.Warning("the record held " + jobs.Count + " jobs; the first " + JobSlots + " are kept");
            jobs.RemoveRange(JobSlots, jobs.Count - JobSlots);
        }
        // jobs are rolled when the board opens at stage 65 (and rolled again there), so a record whose board is
        // still locked gains them then; the early game's random draws stay as they were
        if (Pdb.hasUnlockedJob)
            while (jobs.Count < JobSlots) jobs.Add(new Job(Pdb));
        RedNotification?.SetActive(false);
        RefreshTabJobs();
    }

    /// <summary>Rolls a new job into slot <paramref name="index"/>.</summary>
    public void SetNewJobs(int index)
    {
        if (!managerReady || (uint)index >= (uint)Pdb.ArrayJob.Count) return;
        Pdb.ArrayJob[index].refreshJob(Pdb);
    }

    /// <summary>Redraws the board (while its tab shows) and the red dot.</summary>
    public void RefreshTabJobs()
    {
        if (!managerReady) return;
        Changed?.Invoke();
        bool anyDone = false;
        foreach (var job in Pdb.ArrayJob)
            if (job.IsComplete) anyDone = true;
        if (RedNotification == null) return;
        if (anyDone && !RedNotification.activeSelf)
        {
            RedNotification.SetActive(true);
            RedNotification.KillTweens();
            RedNotification.localScale = new Vector2(1.1f, 1.1f);
            RedNotification.ScaleTo(1f, 0.05f);
        }
        else if (!anyDone)
        {
            RedNotification.SetActive(false);
        }
    }

    /// <summary>Adds <paramref name="number"/> to every job of the kind, never past its target.</summary>
    public void IncrementJobNumber(enumJobName whatJob, int number)
    {
        if (!managerReady || number <= 0) return;
        if (Count(Pdb.ArrayJob, whatJob, number)) RefreshTabJobs();
    }

    /// <summary>The counting rule alone: adds to every job of the kind, capped at its target; true when one matched.</summary>
    public static bool Count(List<Job> jobs, enumJobName whatJob, int number)
    {
        bool matched = false;
        foreach (var job in jobs)
        {
            if (job.jobName != whatJob) continue;
            matched = true;
            job.currentProgressNumber = (int)Math.Clamp((long)job.currentProgressNumber + number, 0, Math.Max(0, job.maxProgressNumber));
        }
        return matched;
    }

    /// <summary>What the job pays now: its multiplier, doubled by a waiting Double Salary, in gold counted in monsters of the current stage.</summary>
    public double_zelto Reward(Job job)
    {
        double_zelto r = job.rewardMultiplier;
        if (engine.skillDoubleSalary > 0) r = r * engine.skillDoubleSalary;
        if (job.whatReward is Job.RewardDiamond or Job.RewardRefineStone) return r;
        float negotiation = 1f + Pdb.getSkillNumberAccumulative(Negotiation) / 100f;
        return r * negotiation * Tuning.getFormulaGoldFromHP(Pdb.enemyHP, false);
    }

    /// <summary>
    /// Pays a finished job at <paramref name="at"/> (world units) and rolls a new one into its slot; false, paying
    /// nothing, while the job is unfinished. Collecting counts toward the finish-other-jobs jobs, this one included.
    /// </summary>
    public bool CollectReward(Job job, Vector2 at)
    {
        if (!managerReady || !job.IsComplete || !Pdb.ArrayJob.Contains(job)) return false;
        var r = Reward(job);
        int n = (int)Math.Clamp(r._Value, 0, int.MaxValue);
        switch (job.whatReward)
        {
            case Job.RewardRefineStone:
                Pdb.AddRefineStone(n);
                engine.numberManager?.ShowNumberIcon(PrefabJob.IconRefineStone, "+" + n, at);
                break;
            case Job.RewardDiamond:
                engine.AddDiamond(n);
                engine.numberManager?.ShowNumberIcon(PrefabJob.IconDiamondFloating, "+" + n, at);
                break;
            default:
                engine.AddGold(r, at);
                break;
        }
        IncrementJobNumber(enumJobName.FinishOtherJob, 1);
        Pdb.achievementJobFinish += 1;
        engine.skillDoubleSalary = 0;
        job.refreshJob(Pdb);
        RefreshTabJobs();
        engine.Events.RaiseAchievementCounter(enumNumberUsed.achievementClearSideJob);
        BossManager.SaveGame(BossManager.GameSlot);
        return true;
    }

    /// <summary>
    /// Minutes until the free swap is ready, 0 when it is. A stamp in the future (the clock was set back) is moved to
    /// now, so the wait is never longer than the eight hours.
    /// </summary>
    public int MinutesToFreeSwap(int now)
    {
        ClampSwapStamps(now);
        if (Pdb.cooldownRefreshJob == 0 || now - Pdb.cooldownRefreshJob > Tuning.maxCooldownButtonRefreshJob) return 0;
        return Math.Max(1, Pdb.cooldownRefreshJob + Tuning.maxCooldownButtonRefreshJob - now);
    }

    /// <summary>Moves swap stamps that lie in the future back to now.</summary>
    public void ClampSwapStamps(int now)
    {
        if (Pdb.cooldownRefreshJob > now) Pdb.cooldownRefreshJob = now;
        if (Pdb.cooldownRefreshJobWatchAds > now) Pdb.cooldownRefreshJobWatchAds = now;
    }

    /// <summary>The free swap of a tile's job; false (nothing changes) while the eight hours have not passed.</summary>
    public bool TryFreeSwap(PrefabJob tile)
    {
        if (!managerReady || tile.thisJob == null) return false;
        int now = Misc.GetCurrentMinutes();
        if (MinutesToFreeSwap(now) > 0) return false;
        Pdb.cooldownRefreshJob = now;
        tile.funcRefreshJob();
        BossManager.SaveGame(BossManager.GameSlot);
        return true;
    }

    /// <summary>The tile's swap waits for the video: the video is offered while it does.</summary>
    public void WaitForSwapVideo(PrefabJob tile)
    {
        tempRefreshJob = tile;
        RewardOffers.Register(SkipSideJobReward, PaySkipSideJob);
    }

    /// <summary>
    /// Pays the swap video: the tile that asked gets a new job and the video's own cooldown starts; the free swap's
    /// timer is left alone. With no tile waiting nothing happens.
    /// </summary>
    public void PaySkipSideJob()
    {
        var tile = tempRefreshJob;
        if (tile == null || tile.thisJob == null || !managerReady)
        {
            Log.Debug("swap video paid with no job waiting for it; nothing changes");
            return;
        }
        tempRefreshJob = null;
        RewardOffers.Unregister(SkipSideJobReward, PaySkipSideJob);
        tile.funcRefreshJob();
        Pdb.cooldownRefreshJobWatchAds = Misc.GetCurrentMinutes();
        PopupInfoText.sharedPopupInfoText?.HidePopup();
        BossManager.SaveGame(BossManager.GameSlot);
    }

    // ---- what the fight reports

    private void OnJobProgress(enumJobName kind) => IncrementJobNumber(kind, 1);

    private void OnOfflineProgress(int bosses, int enemies)
    {
        if (!managerReady) Ctr();
        IncrementJobNumber(enumJobName.BeatBosses, bosses);
        IncrementJobNumber(enumJobName.BeatEnemies, enemies);
    }

    private void OnJobsUnlocked()
    {
        Ctr();
        for (int i = 0; i < JobSlots; i++) SetNewJobs(i);
        RefreshTabJobs();
    }

    private void OnRecordChanged()
    {
        tempRefreshJob = null;
        RewardOffers.Unregister(SkipSideJobReward, PaySkipSideJob);
        if (managerReady) Ctr();
    }
}
