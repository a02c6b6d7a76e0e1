namespace Quenlore.Companions;

/// <summary>
/// One of the three side-jobs: a counter toward a target and the reward it pays. Rolling a new job and the job
/// tab live with the job manager; this file holds the record and its catalogue.
/// </summary>
public sealed class Job
{
    public int currentProgressNumber;
    public int maxProgressNumber;
    public float rewardMultiplier;
    public enumJobName jobName;
    public int whatReward;

    public const int RewardGold = 0;
    public const int RewardDiamond = 1;
    public const int RewardRefineStone = 2;

    /// <summary>Number of job kinds a roll draws from.</summary>
    public const int JobKindCount = 8;

    /// <summary>One band of the reward roll: rolls from <paramref name="FirstRoll"/> up to the next band's first.</summary>
    private readonly record struct RewardBand(int FirstRoll, int Target, int Reward, float Multiplier);

    private readonly record struct Kind(string DescriptionKey, RewardBand[] Bands);

    private const int G = RewardGold, D = RewardDiamond, S = RewardRefineStone;

    // indexed by enumJobName; a roll r in [0, 100) takes the last band whose FirstRoll ≤ r
    private static readonly Kind[] Catalogue =
    [
        new("LevelUpMedal", [new(0, 50, D, 10), new(3, 30, D, 5), new(6, 20, G, 10), new(10, 15, G, 8), new(40, 10, G, 6), new(70, 5, G, 4)]),
        new("BeatEnemies", [new(0, 300, D, 10), new(4, 200, D, 5), new(10, 105, G, 10), new(25, 90, G, 7), new(40, 70, G, 6), new(55, 56, G, 4), new(70, 40, G, 3), new(85, 20, G, 2)]),
        new("BeatBosses", [new(0, 40, D, 10), new(4, 30, D, 5), new(10, 20, G, 10), new(25, 16, G, 7), new(40, 12, G, 5), new(55, 8, G, 4), new(70, 6, G, 3), new(85, 4, G, 2)]),
        new("CraftEquipment", [new(0, 8, S, 5), new(5, 6, S, 4), new(10, 5, S, 3), new(28, 4, S, 2), new(46, 3, S, 2), new(64, 2, S, 1), new(82, 1, S, 1)]),
        new("UseSkills", [new(0, 100, D, 10), new(4, 80, D, 5), new(10, 50, G, 8), new(28, 40, G, 6), new(46, 30, G, 4), new(64, 20, G, 2), new(82, 10, G, 1)]),
        new("DoCriticalDamage", [new(0, 210, D, 10), new(4, 130, D, 5), new(10, 80, G, 8), new(25, 60, G, 7), new(40, 50, G, 5), new(55, 40, G, 4), new(70, 30, G, 3), new(85, 20, G, 2)]),
        new("FinishOtherJob", [new(0, 10, D, 10), new(4, 8, D, 5), new(10, 6, G, 10), new(25, 5, G, 8), new(40, 4, G, 6), new(55, 3, G, 4), new(70, 2, G, 3), new(85, 1, G, 2)]),
        new("BeatTreasureChest", [new(0, 10, D, 10), new(4, 8, D, 5), new(10, 6, G, 13), new(25, 5, G, 11), new(40, 4, G, 9), new(55, 3, G, 7), new(70, 2, G, 5), new(85, 1, G, 3)]),
    ];

    /// <summary>Tries at drawing a kind that no other job has before the last draw is taken as it is.</summary>
    public const int KindRollTries = 100;

    /// <summary>Reward rolls are drawn from [0, RewardRollRange).</summary>
    public const int RewardRollRange = 100;

    /// <summary>For the save loader: an empty record whose fields the file fills.</summary>
    public Job() { }

    /// <summary>A new job of a kind none of the player's other jobs has.</summary>
    public Job(Engine _engine) => refreshJob(_engine);

    /// <summary>A new job for <paramref name="pdb"/>, whose jobs it does not join.</summary>
    public Job(PlayerDatabase pdb) => refreshJob(pdb);

    public void refreshJob(Engine _engine) => refreshJob(_engine.pdb);

    /// <summary>
    /// Gives the job a new kind and target and starts it from nothing. The kind is drawn until it differs from every
    /// job of the record (this one with its old kind included), and crafting only once the equipment is open.
    /// </summary>
    public void refreshJob(PlayerDatabase pdb)
    {
        int b = 0;
        for (int attempt = 0; attempt < KindRollTries; attempt++)
        {
            b = GameRandom.Range(0, JobKindCount);
            if (IsAllowedKind(pdb, (enumJobName)b)) break;
        }
        jobName = (enumJobName)b;
        currentProgressNumber = 0;
        CreateJobInfo();
    }

    private bool IsAllowedKind(PlayerDatabase pdb, enumJobName kind)
    {
        if (kind == enumJobName.EquipmentCraft && !pdb.hasUnlockedEquipments) return false;
        foreach (var other in pdb.ArrayJob)
            if (other != null && other.jobName == kind) return false;
        return true;
    }

    /// <summary>Rolls target, reward kind and multiplier for the current kind.</summary>
    public void CreateJobInfo() => ApplyRewardRoll(GameRandom.Range(0, RewardRollRange));

    /// <summary>The job as the player reads it, with its target in place of "aaa"; empty for an unknown kind.</summary>
    public string GetDescription()
    {
        string key = DescriptionKey(jobName);
        if (key.Length == 0) return "";
        return LanguageManager.GetStringUI(key).Replace("aaa", maxProgressNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the counter reached the target.</summary>
    public bool IsComplete => maxProgressNumber > 0 && currentProgressNumber >= maxProgressNumber;

    /// <summary>Localisation key of the job's description ("aaa" stands for the target); empty for an unknown kind.</summary>
    public static string DescriptionKey(enumJobName kind) => (uint)kind < (uint)Catalogue.Length ? Catalogue[(int)kind].DescriptionKey : "";

    /// <summary>
    /// Sets target, reward kind and multiplier from a reward roll in [0, 100) for the current kind. A kind outside
    /// the catalogue keeps its old values.
    /// </summary>
    public void ApplyRewardRoll(int roll)
    {
        if ((uint)jobName >= (uint)Catalogue.Length) return;
        var bands = Catalogue[(int)jobName].Bands;
        var band = bands[0];
        foreach (var b in bands)
            if (b.FirstRoll <= roll) band = b;
        maxProgressNumber = band.Target;
        whatReward = band.Reward;
        rewardMultiplier = band.Multiplier;
    }
}
