namespace Quenlore.State;

/// <summary>What looking for a save found: the record (if any), where it came from, and the damaged files set aside.</summary>
internal sealed class SaveLoadOutcome
{
    /// <param name="KeptAs">where the damaged bytes now are; null when they could not be moved</param>
    internal sealed record DamagedFile(string Path, string? KeptAs, string Problem);

    public PlayerDatabase? Record;
    public string? LoadedFrom;
    public DateTime? LoadedFileTime;
    public bool AnyFileFound;
    public readonly List<DamagedFile> Damaged = new();
}
