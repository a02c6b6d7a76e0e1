namespace Quenlore.Services;

/// <summary>One side of the replace question: how far a record has come and when it was last played.</summary>
public readonly record struct CloudSide(int Stage, double_zelto Gold, int LastPlayed)
{
    public static CloudSide Of(PlayerDatabase pdb) => new(pdb.playerCurrentStage, pdb.playerGold, pdb.last_played_time);

    /// <summary>When the record was last played, on the game's clock; none for a record never played.</summary>
    public DateTime? LastPlayedAt => LastPlayed > 0 ? Misc.Epoch.AddMinutes(LastPlayed) : null;
}
