namespace Quenlore.Battle;

/// <summary>
/// What happens in the fight and the purchases, published as plain events so that the features (jobs, achievements,
/// events, the platform calls) listen instead of being called by name. Subscribers belong to the running scene and
/// let go in their OnDestroy.
/// </summary>
public sealed class GameEvents
{
    /// <summary>A query one listener may answer by setting the flag (a drop given in place of another).</summary>
    public delegate void Claim(ref bool given);

    /// <summary>A lifetime counter changed; the achievements watching it are checked.</summary>
    public event Action<enumNumberUsed>? AchievementCounter;

    /// <summary>An achievement cleared and paid: the banner slides in and the badges redraw.</summary>
    public event Action<Achievement>? AchievementCleared;

    /// <summary>A job of this kind advanced by one.</summary>
    public event Action<enumJobName>? JobProgress;

    /// <summary>A monster (boss, enemy or chest) was beaten.</summary>
    public event Action<Monster>? Kill;

    /// <summary>A boss fell; the seasonal events may drop their item.</summary>
    public event Action<Monster>? BossKilled;

    /// <summary>A new highest stage.</summary>
    public event Action<int>? HighestStage;

    /// <summary>The heroine started (true) or stopped dashing.</summary>
    public event Action<bool>? DashChanged;

    /// <summary>Asked before the medal loot roll on a guarded stage: an event may give its own medal instead.</summary>
    public event Claim? EventMedalDrop;

    /// <summary>Asked once per simulated boss kill while away: an event may drop one of its items.</summary>
    public event Claim? OfflineBossEventDrop;

    /// <summary>Offline income counted the bosses (stages gained) and the enemies beaten while away.</summary>
    public event Action<int, int>? OfflineProgress;

    /// <summary>A return was paid for this many minutes away (saved already); the offline popup shows it.</summary>
    public event Action<int, OfflineIncome>? OfflineIncomePaid;

    /// <summary>The jobs opened: the board fills its slots.</summary>
    public event Action? JobsUnlocked;

    /// <summary>The equipment opened: its tab redraws.</summary>
    public event Action? EquipmentUnlocked;

    /// <summary>Once a second of play, after the engine's own automatic actions (tab timers, countdowns).</summary>
    public event Action? Second;

    /// <summary>The player record was replaced (a load, a rebirth, an import); screens redraw from it.</summary>
    public event Action? RecordChanged;

    /// <summary>A live kill moved the stage progress on; what changed on the record comes with it.</summary>
    public event Action<StageChange>? StageProgressed;

    /// <summary>Gold was paid into the balance (the fight's gains; spending redraws where it happens).</summary>
    public event Action? GoldChanged;

    /// <summary>A new enemy was picked and comes running (or is dashed through); its name and bar show.</summary>
    public event Action<Monster>? MonsterSpawned;

    /// <summary>The enemy's hit points changed (a hit, a spawn); nothing is drawn on the fight's side.</summary>
    public event Action<Monster>? MonsterHit;

    /// <summary>The boss clock is shown (a boss fight runs) or hidden (it was won, lost or left).</summary>
    public event Action<bool>? BossFightShown;

    /// <summary>The boss clock, every frame of a boss fight: seconds left of the fight's whole.</summary>
    public event Action<float, float>? BossClock;

    /// <summary>The player is offered the boss (the "Fight Boss" button comes) or the offer goes.</summary>
    public event Action<BossOffer>? BossOffered;

    /// <summary>A boss dropped a medal loot (counted already) at this battle point, or an event's own medal (true) instead.</summary>
    public event Action<System.Numerics.Vector2, bool>? MedalLootDropped;

    /// <summary>The team or a medal's numbers changed (a level, a cast, an equip, a load): medal rows and skill buttons redraw.</summary>
    public event Action<PlayerDatabase>? MedalsChanged;

    /// <summary>Once a second while the automatic skill runs: the skill buttons cast and the medal rows level what they can.</summary>
    public event Action? AutomatronPressed;

    /// <summary>A hit's damage, to float up from this battle point (a struct delegate: nothing is allocated per hit).</summary>
    public event Action<double_zelto, System.Numerics.Vector2, NumberManager.damageNumberModifier>? DamageDealt;

    /// <summary>Gold gained at this battle point, to float up there.</summary>
    public event Action<double_zelto, System.Numerics.Vector2>? GoldGained;

    /// <summary>The dash left many floating numbers behind: the faded ones are let go.</summary>
    public event Action? FloatingNumbersCleared;

    /// <summary>A skill was cast; its name rises over the heroine.</summary>
    public event Action<string>? SkillNotice;

    /// <summary>The stage was set otherwise than by a kill's step (start-up, a lost boss, a jump): the banner redraws in place.</summary>
    public event Action? StageSet;

    /// <summary>A rebirth of any kind was done (the counter already counts it); jobs and achievements check theirs.</summary>
    public event Action? Rebirth;

    public void RaiseAchievementCounter(enumNumberUsed counter) => AchievementCounter?.Invoke(counter);
    public void RaiseAchievementCleared(Achievement achievement) => AchievementCleared?.Invoke(achievement);
    public void RaiseJobProgress(enumJobName job) => JobProgress?.Invoke(job);
    public void RaiseKill(Monster monster) => Kill?.Invoke(monster);
    public void RaiseBossKilled(Monster monster) => BossKilled?.Invoke(monster);
    public void RaiseHighestStage(int stage) => HighestStage?.Invoke(stage);
    public void RaiseDashChanged(bool dashing) => DashChanged?.Invoke(dashing);
    public void RaiseOfflineProgress(int bosses, int enemies) => OfflineProgress?.Invoke(bosses, enemies);
    public void RaiseOfflineIncomePaid(int minutes, OfflineIncome income) => OfflineIncomePaid?.Invoke(minutes, income);
    public void RaiseJobsUnlocked() => JobsUnlocked?.Invoke();
    public void RaiseEquipmentUnlocked() => EquipmentUnlocked?.Invoke();
    public void RaiseSecond() => Second?.Invoke();
    public void RaiseRecordChanged() => RecordChanged?.Invoke();
    public void RaiseRebirth() => Rebirth?.Invoke();
    public void RaiseStageProgressed(StageChange change) => StageProgressed?.Invoke(change);
    public void RaiseGoldChanged() => GoldChanged?.Invoke();
    public void RaiseMonsterSpawned(Monster monster) => MonsterSpawned?.Invoke(monster);
    public void RaiseMonsterHit(Monster monster) => MonsterHit?.Invoke(monster);
    public void RaiseBossFightShown(bool shown) => BossFightShown?.Invoke(shown);
    public void RaiseBossClock(float secondsLeft, float seconds) => BossClock?.Invoke(secondsLeft, seconds);
    public void RaiseBossOffered(BossOffer offer) => BossOffered?.Invoke(offer);
    public void RaiseStageSet() => StageSet?.Invoke();
    public void RaiseMedalsChanged(PlayerDatabase pdb) => MedalsChanged?.Invoke(pdb);
    public void RaiseAutomatronPressed() => AutomatronPressed?.Invoke();
    public void RaiseDamageDealt(double_zelto damage, System.Numerics.Vector2 at, NumberManager.damageNumberModifier kind) => DamageDealt?.Invoke(damage, at, kind);
    public void RaiseGoldGained(double_zelto gold, System.Numerics.Vector2 at) => GoldGained?.Invoke(gold, at);
    public void RaiseFloatingNumbersCleared() => FloatingNumbersCleared?.Invoke();
    public void RaiseSkillNotice(string text) => SkillNotice?.Invoke(text);
    public void RaiseMedalLootDropped(System.Numerics.Vector2 at, bool eventMedal) => MedalLootDropped?.Invoke(at, eventMedal);

    public bool AskEventMedalDrop()
    {
        bool given = false;
        EventMedalDrop?.Invoke(ref given);
        return given;
    }

    public bool AskOfflineBossEventDrop()
    {
        bool dropped = false;
        OfflineBossEventDrop?.Invoke(ref dropped);
        return dropped;
    }
}
