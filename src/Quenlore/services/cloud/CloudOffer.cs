namespace Quenlore.Services;

/// <summary>
/// A record that arrived (from the cloud folder or a file the player named), read and checked, waiting for the
/// player's answer: the game never takes it over without one.
/// </summary>
public sealed class CloudOffer
{
    /// <param name="localPlayed">when the running game counts as last played (at start-up: before this start's own saves)</param>
    public CloudOffer(PlayerDatabase incoming, PlayerDatabase local, string source, int? localPlayed = null)
    {
        Incoming = incoming;
        Imported = CloudSide.Of(incoming);
        Local = CloudSide.Of(local) with { LastPlayed = localPlayed ?? local.last_played_time };
        Source = source;
    }

    /// <summary>The record that would replace the running one, already made ready for play.</summary>
    public PlayerDatabase Incoming { get; }

    public CloudSide Local { get; }

    public CloudSide Imported { get; }

    /// <summary>The file it came from.</summary>
    public string Source { get; }

    /// <summary>Whether the arrival was played later than the running game.</summary>
    public bool IsNewer => Imported.LastPlayed > Local.LastPlayed;
}
