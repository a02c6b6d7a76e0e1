using System.Globalization;

namespace Quenlore.Services;

/// <summary>
/// The bridge to a copy of the player's record outside this machine. On the desktop the "cloud" is a folder the
/// player picks (<see cref="CloudFolder"/>); with online saving on, the record is written there whole, in the save
/// file's own form, whenever the game hands it over. A copy that arrives (from that folder, or a file the player
/// imports) goes through every check a save file does and is then only offered: the player sees both games and
/// chooses, and the game that is replaced is kept beside the save under a dated name.
/// Rules only; the screens listen to <see cref="Offered"/> and <see cref="Refused"/>.
/// </summary>
public sealed class CloudSaveManager
{
    /// <summary>The name of the cloud copy (the file in the cloud folder).</summary>
    public const string m_saveName = "quenlore_save";

    /// <summary>How many requests <see cref="requests"/> remembers, newest last.</summary>
    public const int MaxRequests = 32;

    /// <summary>The scene loaded after a replace, which restarts the game on the new record.</summary>
    public const string GameSceneName = "Scenes/SceneGame";

    private const string ReplacedSuffix = ".replaced-";
    private const string TimeStampFormat = "yyyyMMdd-HHmmss";

    private static CloudSaveManager? _instance;

    // what the record owner's saves hand over; one delegate, so that it can be told apart from another cloud
    private static readonly Action<PlayerDatabase> saveHook = p => Instance.SaveToCloud(p);

    // when the running game was last played before this start, so that the start's own saves do not make a copy
    // from another machine look older than it is; set until the start's look into the cloud folder
    private int? playedBeforeStart;

    /// <summary>The one instance, made on first use.</summary>
    public static CloudSaveManager Instance => _instance ??= new CloudSaveManager();

    /// <summary>The direction of the last request: true for a save, false for a load.</summary>
    public bool m_saving;

    /// <summary>The record owner a taken-over copy replaces the record of (the shared one when none was given).</summary>
    public BossManager? bossManager;

    /// <summary>The record to save, or the one last taken over.</summary>
    public PlayerDatabase? pdb;

    /// <summary>The latest requests and what came of them, oldest first.</summary>
    public readonly List<CloudRequest> requests = new();

    /// <summary>A sound copy arrived and waits for the player's answer.</summary>
    public event Action<CloudOffer>? Offered;

    /// <summary>A copy arrived but is refused (with where it came from); nothing changed.</summary>
    public event Action<CloudReadOutcome, string>? Refused;

    private readonly CloudWriter writer = new();
    private readonly object resultGate = new();
    private DateTime? lastWritten;
    private string lastWriteError = "";

    public CloudSaveManager() => writer.Done = (_, error) => NoteWrite(error);

    /// <summary>When the copy was last written to the cloud folder; none before the first.</summary>
    public DateTime? LastWritten
    {
        get
        {
            lock (resultGate) return lastWritten;
        }
    }

    /// <summary>Why the last write to the cloud folder failed; empty after a good one.</summary>
    public string LastWriteError
    {
        get
        {
            lock (resultGate) return lastWriteError;
        }
    }

    /// <summary>Blocks until every copy handed to the background writer is on disk (or has failed). Call on quit.</summary>
    public void Flush() => writer.Flush();

    /// <summary>Where the last replaced game was kept; none before the first replace.</summary>
    public string? LastBackup { get; private set; }

    /// <summary>Whether a cloud is attached: on the desktop, whether a folder is chosen.</summary>
    public bool Authenticated => CloudFolder.Current != null;

    /// <summary>Whether <paramref name="hook"/> is this manager's save request (not another cloud attached in its place).</summary>
    public static bool IsSaveHook(Action<PlayerDatabase>? hook) => hook == saveHook;

    /// <summary>
    /// Hands the record owner's cloud requests to this manager while a folder is chosen, and none while not (so the
    /// options can tell that no cloud is attached). Another cloud attached in its place is left alone.
    /// </summary>
    public static void AttachToSaves()
    {
        var current = BossManager.SaveToCloud;
        if (current != null && !IsSaveHook(current)) return;
        BossManager.SaveToCloud = Instance.Authenticated ? saveHook : null;
    }

    /// <summary>
    /// Notes when <paramref name="local"/> was last played as the game starts, before its first save moves the stamp on.
    /// Until the start's look into the folder (<see cref="LoadFromCloud"/>) no copy is written, so this game never
    /// takes its own fresh copy for one from elsewhere.
    /// </summary>
    public void RememberStart(PlayerDatabase local) => playedBeforeStart = local.last_played_time;

    /// <summary>Whether the start's look into the cloud folder is still to come.</summary>
    public bool StartCheckPending => playedBeforeStart != null;

    /// <summary>
    /// A request to save <paramref name="_database"/> to the cloud; with online saving on, the copy is taken now and
    /// written to the folder by the background writer, or at once and on this thread with <paramref name="waitForDisk"/>
    /// (a press that wants to say how it went).
    /// </summary>
    public CloudWriteOutcome SaveToCloud(PlayerDatabase _database, bool waitForDisk = false)
    {
        var outcome = Save(_database, waitForDisk);
        Record(true, outcome == CloudWriteOutcome.Failed ? "failed: " + LastWriteError : outcome.ToString());
        return outcome;
    }

    private CloudWriteOutcome Save(PlayerDatabase database, bool waitForDisk)
    {
        if (!Authenticated)
        {
            Log.Debug("Not authenticated!");
            return CloudWriteOutcome.NoFolder;
        }
        Log.Debug("Saving progress to the cloud... filename: " + m_saveName);
        pdb = database;
        m_saving = true;
        if (!database.optionSaveOnline) return CloudWriteOutcome.OnlineOff;
        if (StartCheckPending) return CloudWriteOutcome.Held;
        return WriteCopy(waitForDisk);
    }

    /// <summary>A request to load: reads the copy in the cloud folder and offers it when it is newer than the running game.</summary>
    public CloudReadOutcome LoadFromCloud(BossManager _bossManager)
    {
        // whatever is found, the start's look has happened: later copies are written, and compared with the game as it is
        int? playedBefore = playedBeforeStart;
        playedBeforeStart = null;
        if (!Authenticated)
        {
            Log.Debug("Not authenticated!");
            Record(false, "no cloud folder");
            return CloudReadOutcome.NoData;
        }
        Log.Debug("Loading game progress from the cloud.");
        bossManager = _bossManager;
        m_saving = false;
        var outcome = ReadFile(CloudFolder.BlobPath(CloudFolder.Current!), onlyIfNewer: true, playedBefore);
        Record(false, outcome.ToString());
        return outcome;
    }

    /// <summary>The cloud copy of <see cref="pdb"/>: the save file's own bytes; none when there is no record or it cannot be saved.</summary>
    public byte[]? ToBytes() => pdb == null ? null : SaveLoad.ToBytes(pdb);

    /// <summary>The record in <paramref name="bytes"/>, read with every check of a save file; none (and a log line) when refused.</summary>
    public PlayerDatabase? FromBytes(byte[]? bytes)
    {
        var record = Decode(bytes, out var outcome, out string problem);
        if (record == null) Log.Warning($"cloud copy refused ({outcome}): {problem}");
        return record;
    }

    /// <summary>
    /// Takes in a copy that arrived. A sound one is offered to the player (at start-up only when it was played later
    /// than the running game, <paramref name="onlyIfNewer"/>); anything else is refused and changes nothing.
    /// </summary>
    /// <param name="localPlayed">when the running game counts as last played; its stamp now when none is given</param>
    public CloudReadOutcome ProcessCloudData(byte[]? cloudData, bool onlyIfNewer = false, string source = m_saveName, int? localPlayed = null)
    {
        if (cloudData == null || cloudData.Length == 0)
        {
            Log.Debug("No data saved to the cloud yet...");
            return CloudReadOutcome.NoData;
        }
        Log.Debug("Decoding cloud data from bytes.");
        var other = Decode(cloudData, out var outcome, out string problem);
        if (other == null)
        {
            Log.Warning($"Loaded save string doesn't have any content: {source} refused ({outcome}): {problem}");
            Refused?.Invoke(outcome, source);
            return outcome;
        }
        Log.Debug("Merging with existing game progress.");
        return MergeWith(other, onlyIfNewer, source, localPlayed);
    }

    /// <summary>Reads the file at <paramref name="path"/> as a copy that arrived (see <see cref="ProcessCloudData"/>).</summary>
    public CloudReadOutcome ReadFile(string path, bool onlyIfNewer = false, int? localPlayed = null)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                Log.Debug($"no copy at {path}");
                if (!onlyIfNewer) Refused?.Invoke(CloudReadOutcome.NoData, path);
                return CloudReadOutcome.NoData;
            }
            // the size is asked before a byte is read, so a huge file never fills the memory
            if (info.Length > SaveCheck.MaxFileBytes) return Refuse(CloudReadOutcome.TooLarge, path, $"it holds {info.Length} bytes");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refuse(CloudReadOutcome.Unreadable, path, e.Message);
        }
        return ProcessCloudData(bytes, onlyIfNewer, path, localPlayed);
    }

    /// <summary>
    /// The player chose the arrival: the running game is kept beside the save under a dated name, the arrival
    /// becomes the record and the save, and the game scene starts again on it. False, with nothing changed, when
    /// the running game could not be kept.
    /// </summary>
    public bool AcceptOffer(CloudOffer offer)
    {
        var owner = bossManager ?? BossManager.sharedBossManager;
        if (owner == null) return false;
        string? kept = KeepReplaced(owner);
        if (kept == null) return false;
        LastBackup = kept;
        owner.TakeOver(offer.Incoming);
        pdb = offer.Incoming;
        Log.Debug($"took over {offer.Source} (stage {offer.Imported.Stage}); the game it replaced is kept as {kept}");
        owner.ChangeScene(GameSceneName);
        return true;
    }

    /// <summary>Writes the running record to a file the player named; the reason comes back when it fails.</summary>
    public bool Export(PlayerDatabase record, string path, out string error)
    {
        var bytes = SaveLoad.ToBytes(record);
        if (bytes == null)
        {
            error = SaveLoad.LastRefusal ?? "the record cannot be saved";
            return false;
        }
        bool written = CloudFolder.WriteAtomically(path, bytes, out error);
        Log.Debug(written ? $"exported the game to {path}" : $"export to {path} failed: {error}");
        return written;
    }

    /// <summary>Whether the file at <paramref name="path"/> holds a save of this game (one an export may write over).</summary>
    public static bool HoldsSave(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > SaveCheck.MaxFileBytes) return false;
            return SaveLoad.TryRead(File.ReadAllBytes(path), out _, out _, out _) != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Shows nothing: the desktop has no platform screen for saved games.</summary>
    public void showUI()
    {
    }

    private CloudWriteOutcome WriteCopy(bool waitForDisk)
    {
        // the copy is taken here, on the main thread, so that it is one moment of the game
        var bytes = ToBytes();
        if (bytes == null)
        {
            NoteWrite(SaveLoad.LastRefusal ?? "the record cannot be saved");
            return CloudWriteOutcome.Failed;
        }
        string path = CloudFolder.BlobPath(CloudFolder.Current!);
        if (!waitForDisk)
        {
            writer.Enqueue(path, bytes);
            return CloudWriteOutcome.Queued;
        }
        // a copy still queued must not land after this one and overwrite it with an older moment
        writer.Flush();
        CloudFolder.WriteAtomically(path, bytes, out string error);
        NoteWrite(error);
        return error.Length == 0 ? CloudWriteOutcome.Written : CloudWriteOutcome.Failed;
    }

    // how a write went, from whichever thread wrote it
    private void NoteWrite(string error)
    {
        if (error.Length > 0) Log.Error("the cloud copy could not be written: " + error);
        lock (resultGate)
        {
            lastWriteError = error;
            if (error.Length == 0) lastWritten = GameClock.Now;
        }
    }

    // the cloud copy never simply wins: the player is asked, with both games side by side
    private CloudReadOutcome MergeWith(PlayerDatabase other, bool onlyIfNewer, string source, int? localPlayed)
    {
        var local = (bossManager ?? BossManager.sharedBossManager)?.playerDatabase;
        if (local == null) return CloudReadOutcome.NoData;
        var offer = new CloudOffer(other, local, source, localPlayed);
        if (onlyIfNewer && !offer.IsNewer)
        {
            Log.Debug($"the copy in {source} is not newer than this game; nothing to offer");
            return CloudReadOutcome.NotNewer;
        }
        Offered?.Invoke(offer);
        return CloudReadOutcome.Offered;
    }

    private static PlayerDatabase? Decode(byte[]? bytes, out CloudReadOutcome outcome, out string problem)
    {
        if (bytes == null || bytes.Length == 0)
        {
            outcome = CloudReadOutcome.NoData;
            problem = "no data";
            return null;
        }
        if (bytes.Length > SaveCheck.MaxFileBytes)
        {
            outcome = CloudReadOutcome.TooLarge;
            problem = $"{bytes.Length} bytes";
            return null;
        }
        var record = SaveLoad.ReadForPlay(bytes, BossManager.Prepare, new List<string>(), out problem, out int version, out _);
        if (version > SaveFile.CurrentVersion)
        {
            // an older game would drop whatever the newer one added, and the player's copy would lose it
            outcome = CloudReadOutcome.NewerVersion;
            problem = $"written by a newer version of the game (save version {version})";
            return null;
        }
        outcome = record == null ? CloudReadOutcome.Damaged : CloudReadOutcome.Offered;
        return record;
    }

    private CloudReadOutcome Refuse(CloudReadOutcome outcome, string source, string problem)
    {
        Log.Warning($"cloud copy {source} refused ({outcome}): {problem}");
        Refused?.Invoke(outcome, source);
        return outcome;
    }

    // the game about to be replaced, as it stands now, under a name no other file has: it is never overwritten
    private static string? KeepReplaced(BossManager owner)
    {
        owner.FlushSaves();
        string save = owner.SlotPath(BossManager.GameSlot);
        byte[]? bytes = SaveLoad.ToBytes(owner.playerDatabase);
        try
        {
            bytes ??= File.Exists(save) ? File.ReadAllBytes(save) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not read {save} to keep it: {e.Message}");
        }
        if (bytes == null)
        {
            Log.Error("the running game could not be kept, so it is not replaced");
            return null;
        }
        string stamp = GameClock.Now.ToString(TimeStampFormat, CultureInfo.InvariantCulture);
        string wanted = save + ReplacedSuffix + stamp, name = wanted;
        for (int n = 2; File.Exists(name) || File.Exists(name + ".tmp"); n++) name = wanted + "-" + n.ToString(CultureInfo.InvariantCulture);
        if (!CloudFolder.WriteAtomically(name, bytes, out string error))
        {
            Log.Error($"the running game could not be kept as {name} ({error}), so it is not replaced");
            return null;
        }
        return name;
    }

    private void Record(bool saving, string outcome)
    {
        if (requests.Count == MaxRequests) requests.RemoveAt(0);
        requests.Add(new CloudRequest(GameClock.Now, saving, outcome));
    }
}
