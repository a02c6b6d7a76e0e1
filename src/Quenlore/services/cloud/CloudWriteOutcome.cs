namespace Quenlore.Services;

/// <summary>What came of a request to save to the cloud.</summary>
public enum CloudWriteOutcome
{
    Written,

    /// <summary>Handed to the background writer; <see cref="CloudSaveManager.LastWritten"/> tells when it landed.</summary>
    Queued,

    /// <summary>No cloud folder is chosen on this machine.</summary>
    NoFolder,

    /// <summary>Online saving is switched off in the record's options.</summary>
    OnlineOff,

    /// <summary>The start's look into the cloud folder is still to come; the next request writes.</summary>
    Held,

    /// <summary>The folder refused the copy (see <see cref="CloudSaveManager.LastWriteError"/>).</summary>
    Failed,
}
