namespace Quenlore.Services;

/// <summary>What came of reading a cloud copy or an imported file.</summary>
public enum CloudReadOutcome
{
    /// <summary>A sound record: the player is asked whether it replaces the running game.</summary>
    Offered,

    /// <summary>A sound record, but not played later than the running game: nothing is asked at start-up.</summary>
    NotNewer,

    /// <summary>There is no copy to read.</summary>
    NoData,

    /// <summary>Far larger than any save: refused unread.</summary>
    TooLarge,

    /// <summary>Not a save of this game, or one whose values no game could reach.</summary>
    Damaged,

    /// <summary>Written by a newer version of the game: this one would lose what that one added.</summary>
    NewerVersion,

    /// <summary>The file is there but could not be read.</summary>
    Unreadable,
}
