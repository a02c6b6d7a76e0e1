using System.Numerics;

namespace Quenlore.Battle;

// Medal loot: a boss of every fifth stage may drop one. The fight rolls and counts it and reports the drop; the
// main screen flies it to the loot button (see LootFlight).
public sealed partial class Engine
{
    /// <summary>
    /// A boss of a loot stage fell at <paramref name="enemyWorld"/> (battle world units): the loot roll and, on a drop,
    /// the loot counted and reported. Returns whether a loot dropped.
    /// </summary>
    public bool DropMedalLoot(Vector2 enemyWorld)
    {
        bool eventMedal = false;
        OnEventMedalDrop(ref eventMedal);
        if (eventMedal)
        {
            Events.RaiseMedalLootDropped(enemyWorld, true);
            return true;
        }
        if (!pdb.RollMedalLootDrop()) return false;
        pdb.playerMedalLoot += 1;
        Events.RaiseMedalLootDropped(enemyWorld, false);
        return true;
    }

    // the fight's kill of a boss on a loot stage
    partial void OnKillDropMedalLoot(Monster monster) =>
        DropMedalLoot(selectedEnemyPrefab is { } enemy ? EnemyHitPoint(enemy) : Vector2.Zero);

    /// <summary>
    /// An event that gives its own medal in place of the loot roll (the Lunar New Year pig) adds it and sets
    /// <paramref name="given"/>; the event fills this in.
    /// </summary>
    private void OnEventMedalDrop(ref bool given) => given = Events.AskEventMedalDrop() || given;

    /// <summary>Medals joined the collection: both attack caches go, and the achievements count the medals owned.</summary>
    public void MedalsObtained()
    {
        pdb.CalculateNewAttack();
        pdb.achievementHaveMedal = pdb.ArrayMedal.Count;
        OnAchievementCounter(enumNumberUsed.achievementHaveMedal);
    }

    /// <summary>
    /// The open-medals popup closed: with more than six medals owned and the reorder step not yet seen, the tutorial
    /// shows the reorder button ("7_medal").
    /// </summary>
    public void MedalPopupClosed()
    {
        if (!pdb.tutorial_7medals && pdb.ArrayMedal.Count > PlayerDatabase.activeMedalCount) ShowTutorialStep("7_medal");
    }
}
