namespace Quenlore.State;

/// <summary>What looking for a save found: the record (if any), where it came from, and the damaged files set aside.</summary>
internal sealed class SaveLoadOutcome
{
    /// <param name="KeptAs">where the damaged bytes now are; null when they could not be moved</param>
    /// <param name="Impossible">the file is whole but holds values the game cannot reach (rather than broken bytes)</param>
    internal sealed record DamagedFile(string Path, string? KeptAs, string Problem, bool Impossible = false);

    public PlayerDatabase? Record;
    public string? LoadedFrom;
    public DateTime? LoadedFileTime;
    public bool AnyFileFound;
    public readonly List<DamagedFile> Damaged = new();

    /// <summary>What was put right in the loaded record, for the player (empty when nothing was).</summary>
    public readonly List<string> Repairs = new();
}
