/*
 * Translates engine events into GoogleManager calls. Attach adds the component, resets what the
 * manager gathered and subscribes the handlers, which add steps, unlocks and a best stage. Steps
 * and stage wait in the manager until the Second event flushes them to the log, while unlocks are
 * logged directly.
 */
namespace Quenlore.Services;

/// <summary>
/// The moments the platform's game services hear of: skills used, bosses, monsters and chests beaten, medals owned,
/// new highest stages and rebirths. Each becomes a call of <see cref="GoogleManager"/>, which only logs it.
/// </summary>
public sealed class PlatformCalls : Component
{
    public const int StageHundred = 100;
    public const int ManyMedals = 5;
    public const int AllMedals = 20;

    public Engine engine = null!;

    private static GoogleManager Services => GoogleManager.sharedGoogleManager;

    public static PlatformCalls Attach(SceneObject host, Engine engine)
    {
        var calls = host.AddComponent(new PlatformCalls { engine = engine });
        // Must precede the flushes of this run, or counts and unlocks left from the last scene
        // would carry over.
        Services.BeginRun();
        engine.Events.Kill += calls.OnKill;
        engine.Events.HighestStage += calls.OnHighestStage;
        engine.Events.AchievementCounter += calls.OnCounter;
        engine.Events.Rebirth += calls.OnRebirth;
        engine.Events.Second += OnSecond;
        // A static event, unlike the engine instance's events above: it outlives the scene, so
        // OnDestroy has to detach this handler.
        Engine.SkillUsed += calls.OnSkillUsed;
        return calls;
    }

    public override void OnDestroy()
    {
        engine.Events.Kill -= OnKill;
        engine.Events.HighestStage -= OnHighestStage;
        engine.Events.AchievementCounter -= OnCounter;
        engine.Events.Rebirth -= OnRebirth;
        engine.Events.Second -= OnSecond;
        Engine.SkillUsed -= OnSkillUsed;
        // Logs steps gathered since the last tick, which the next BeginRun would discard.
        Services.Flush();
    }

    private static void OnSecond() => Services.Flush();

    private void OnSkillUsed(ButtonSkill _, Skill.SkillType __) => Services.achievementIncrement(GameServiceId.SkillsUsed);

    private void OnKill(Monster m)
    {
        // A boss returns early, so it never counts towards MonstersBeaten or TreasureChest.
        if (m.isBoss)
        {
            Services.achievementIncrement(GameServiceId.BossesBeaten);
            Services.achievementUnlock(GameServiceId.FirstBoss);
            return;
        }
        Services.achievementIncrement(GameServiceId.MonstersBeaten);
        if (m.isTreasureChest) Services.achievementUnlock(GameServiceId.TreasureChest);
    }

    private void OnHighestStage(int stage)
    {
        Services.leaderboardSubmit(engine.pdb.playerCurrentStage);
        if (stage >= StageHundred) Services.achievementUnlock(GameServiceId.StageHundred);
    }

    // the medal family: more than five owned, and again at twenty
    private void OnCounter(enumNumberUsed counter)
    {
        if (counter != enumNumberUsed.achievementHaveMedal) return;
        int owned = engine.pdb.ArrayMedal.Count;
        // Six medals pass only this test, twenty pass both; repeats are dropped by the manager's
        // unlocked set.
        if (owned > ManyMedals) Services.achievementUnlock(GameServiceId.SixMedals);
        if (owned >= AllMedals) Services.achievementUnlock(GameServiceId.TwentyMedals);
    }

    private void OnRebirth()
    {
        Services.achievementIncrement(GameServiceId.Rebirths);
        Services.achievementUnlock(GameServiceId.FirstRebirth);
    }
}
