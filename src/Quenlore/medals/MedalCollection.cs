namespace Quenlore.Medals;

/// <summary>The player's medal collection: one entry per kind, where a second copy raises the owned one's stack.</summary>
public static class MedalCollection
{
    /// <summary>
    /// Adds a won medal. A kind already owned takes it as one more copy and the new record is dropped (false); a new
    /// kind goes to the end of the list (true), so it joins the active six only while fewer than six are owned.
    /// </summary>
    public static bool AddMedal(PlayerDatabase pdb, Medal what)
    {
        bool isNew = true;
        foreach (Medal owned in pdb.ArrayMedal)
        {
            if (owned.nama == what.nama)
            {
                owned.stack += 1;
                isNew = false;
                break;
            }
        }
        if (isNew) pdb.ArrayMedal.Add(what);
        // a copy changes the stack bonus, a new kind the set bonus
        pdb.CalculateNewAttack();
        return isNew;
    }

    /// <summary>Returns every owned medal to the start of a run (rebirth).</summary>
    public static void ResetAllMedals(PlayerDatabase pdb)
    {
        foreach (Medal medal in pdb.ArrayMedal) medal.ResetMedal();
        pdb.CalculateNewAttack();
    }

    /// <summary>Brings the skills of every loaded medal to the current balance; run once after a save is read.</summary>
    public static void CallForUpdateGame(PlayerDatabase pdb)
    {
        foreach (Medal medal in pdb.ArrayMedal) medal.CallForUpdateGame();
        pdb.CalculateNewAttack();
    }
}
