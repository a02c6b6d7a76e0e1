namespace Quenlore.State;

/// <summary>What a save file holds: the format version and the player record.</summary>
internal sealed class SaveFile
{
    /// <summary>Raised whenever the saved form changes in a way that needs a migration on load.</summary>
    public const int CurrentVersion = 1;

    // 0 means the file carried no version, which no save of ours lacks
    public int version;
    public PlayerDatabase? PlayerDatabase;
}
