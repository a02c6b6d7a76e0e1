namespace Quenlore.Battle;

/// <summary>The fight's rows of the main screen's dispatch table: taking on the boss, and running from it.</summary>
public static class BattleButtons
{
    /// <summary>Seconds the pressed "Fight Boss" button waits before it slides away.</summary>
    public const float FightBossHideDelay = 0.5f;

    /// <summary>What is left of the boss clock after "Run": the next frame of the fight finds it run out.</summary>
    public const float RunAwayCountdown = 0.01f;

    public static void Register(Engine engine, GenericButtonBehaviour fightBoss)
    {
        engine.Buttons.Register(ButtonNames.ButtonFightBoss, () =>
        {
            engine.pdb.setAutoProgress(true);
            fightBoss.buttonActive = false;
            engine.scene!.Scheduler.Invoke(engine, nameof(Engine.HideButtonFightBoss), engine.HideButtonFightBoss, FightBossHideDelay);
            SoundManager.playAudio(SoundNames.sfxClick);
        });
        engine.Buttons.Register(ButtonNames.ButtonRunBoss, () =>
        {
            Log.Debug("RUN!!");
            if (engine.parallaxSpeed <= 0f) engine.bossCountdown = RunAwayCountdown;
            SoundManager.playAudio(SoundNames.sfxMiss);
        });
    }
}
