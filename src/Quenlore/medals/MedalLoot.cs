using System.Numerics;
using Quenlore.Battle;

namespace Quenlore.Medals;

/// <summary>
/// Medal loot's rules: a boss of every fifth stage may drop one (or an event gives its own medal instead), and
/// opened loot joins the collection. The drop is reported on the fight's events; the main screen flies it to the
/// loot button (see LootFlight).
/// </summary>
public static class MedalLoot
{
    /// <summary>
    /// A boss of a loot stage fell at <paramref name="enemyWorld"/> (battle world units): the loot roll and, on a drop,
    /// the loot counted and reported. Returns whether a loot dropped.
    /// </summary>
    public static bool Drop(Engine game, Vector2 enemyWorld)
    {
        // an event that gives its own medal in place of the roll (the Lunar New Year pig) adds it itself
        if (game.Events.AskEventMedalDrop())
        {
            game.Events.RaiseMedalLootDropped(enemyWorld, true);
            return true;
        }
        if (!game.pdb.RollMedalLootDrop()) return false;
        game.pdb.playerMedalLoot += 1;
        game.Events.RaiseMedalLootDropped(enemyWorld, false);
        return true;
    }

    /// <summary>Medals joined the collection: both attack caches go, and the achievements count the medals owned.</summary>
    public static void Obtained(Engine game)
    {
        game.pdb.CalculateNewAttack();
        game.pdb.achievementHaveMedal = game.pdb.ArrayMedal.Count;
        game.Events.RaiseAchievementCounter(enumNumberUsed.achievementHaveMedal);
    }

    /// <summary>
    /// The open-medals popup closed: with more than six medals owned and the reorder step not yet seen, the tutorial
    /// shows the reorder button ("7_medal").
    /// </summary>
    public static void PopupClosed(Engine game)
    {
        if (!game.pdb.tutorial_7medals && game.pdb.ArrayMedal.Count > PlayerDatabase.activeMedalCount) game.ShowTutorial("7_medal");
    }
}
