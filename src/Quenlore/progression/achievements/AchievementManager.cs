namespace Quenlore.Progression;

/// <summary>
/// Runs the clearing test whenever one of the lifetime counters moves: the fight, the purchases and the other rooms
/// raise the counter, and this reads its value from the record and lets the record clear what it reached.
/// </summary>
public sealed class AchievementManager : Component
{
    public static AchievementManager? sharedAchievementManager { get => GameServices.Current.Get<AchievementManager>(); set => GameServices.Current.Set(value); }

    public Engine engine = null!;

    public static AchievementManager Attach(SceneObject host, Engine engine)
    {
        var manager = host.AddComponent(new AchievementManager { engine = engine });
        engine.Events.AchievementCounter += manager.OnCounter;
        sharedAchievementManager = manager;
        return manager;
    }

    public override void OnDestroy()
    {
        engine.Events.AchievementCounter -= OnCounter;
        if (sharedAchievementManager == this) sharedAchievementManager = null;
    }

    private void OnCounter(enumNumberUsed counter)
    {
        var pdb = engine.pdb;
        if (pdb == null) return;
        pdb.TryClearAchievement(counter, pdb.AchievementCounterValue(counter), engine);
    }

    /// <summary>How far the counter of <paramref name="a"/> is toward its goal, from 0 to 1.</summary>
    public static float Progress(PlayerDatabase pdb, Achievement a)
    {
        double_zelto c = pdb.AchievementCounterValue(a.numberUsedAchievement);
        if (c >= a.goalNumber) return 1f;
        if (a.goalNumber <= 0) return 1f;
        var q = c / a.goalNumber;
        double ratio = q._Value * Math.Pow(10, q._ZeroCount);
        return (float)Math.Clamp(double.IsFinite(ratio) ? ratio : 0, 0, 1);
    }
}
