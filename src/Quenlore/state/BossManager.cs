namespace Quenlore.State;

/// <summary>
/// The first object of the game and the owner of the player record for the life of the app: it attaches the shared
/// services, loads the save (or starts a new game), and saves. Saving serialises on the calling (main) thread and
/// leaves the disk to one background writer; <see cref="Flush"/> on quit waits for it.
/// </summary>
public sealed class BossManager : IDisposable
{
    /// <summary>The record owner of the running game (kept in <see cref="GameServices"/>).</summary>
    public static BossManager? sharedBossManager { get => GameServices.Current.Records; set => GameServices.Current.Records = value; }

    public PlayerDatabase playerDatabase;
    public string storedSceneName = "";

    /// <summary>Messages for the player about what happened to their saves (a damaged file, and where it was kept), oldest first.</summary>
    public readonly List<string> startupNotices = new();

    /// <summary>The text keys of the sentences in <see cref="startupNotices"/>, in order (what was told, in any language).</summary>
    public readonly List<string> startupNoticeKeys = new();

    /// <summary>The developer build switch (--dev): the developer save slot 7 and the save switches work only with it.</summary>
    public static bool DevMode
    {
        get => Tuning.DevMode;
        set => Tuning.DevMode = value;
    }

    /// <summary>
    /// Step two of start-up: attach the shared services, in this order: tweening, LanguageManager, AssetManager,
    /// SoundManager, ParticleManager, GoogleManager.
    /// </summary>
    public static Action<BossManager>? AttachServices;

    /// <summary>
    /// First step after a record is read from a file: the medals refresh their skills to this version of the game
    /// (<c>Medal.CallForUpdateGame</c> on every entry of <c>ArrayMedal</c>).
    /// </summary>
    public static Action<PlayerDatabase>? PostLoad;

    /// <summary>
    /// Raised after the record was replaced (start-up, a load, later a cloud copy) and repaired. Services that hold
    /// the record (sound, particles, the game controller) take the new one here.
    /// </summary>
    public static event Action<PlayerDatabase>? DatabaseReplaced;

    /// <summary>Hands the record to the cloud save when a save qualifies for it.</summary>
    public static Action<PlayerDatabase>? SaveToCloud;

    /// <summary>Loads a scene by name once the black cover has faded in.</summary>
    public static Action<string>? LoadScene;

    public const int GameSlot = 0;
    public const int DeveloperSlot = 7;

    // a save on the first mini-stage of a stage beyond this (or after any rebirth) also goes to the cloud
    private const int CloudSaveFromStage = 14;
    private const int CloudSaveMiniStage = 1;

    private readonly string folder;
    private readonly SaveWriter writer = new();
    // set while the record itself cannot be saved (a value no save may hold); cleared by the next good snapshot
    private SaveFailure? refusal;
    // slots whose damaged file could not be moved aside: writing would bury it under the backups
    private readonly HashSet<int> blockedSlots = new();

    private BossManager(string folder)
    {
        this.folder = folder;
        playerDatabase = new PlayerDatabase();
    }

    /// <summary>
    /// The creation step: the first call builds and sets up the one instance; later calls (the first scene loaded
    /// again) keep it and only run its start step.
    /// </summary>
    public static BossManager Create(string? saveFolder = null)
    {
        if (sharedBossManager != null)
        {
            sharedBossManager.Start();
            return sharedBossManager;
        }
        var manager = new BossManager(saveFolder ?? DataFolder.Path);
        sharedBossManager = manager;
        manager.SetUp();
        return manager;
    }

    /// <summary>A set-up instance on <paramref name="saveFolder"/> that is not the shared one (tests, tools).</summary>
    internal static BossManager CreateDetached(string saveFolder)
    {
        var manager = new BossManager(saveFolder);
        manager.SetUp();
        return manager;
    }

    /// <summary>The start step, run when the object starts and again when a duplicate was refused.</summary>
    public void Start() => Log.Debug("bossmanager start");

    /// <summary>Saves the record to <paramref name="slot"/> on the shared instance.</summary>
    public static void SaveGame(int slot) => sharedBossManager?.Save(slot);

    /// <summary>Saves the record to the slot it was loaded from, so a record loaded from another slot never overwrites the game's.</summary>
    public static void SaveGame() => sharedBossManager?.Save(sharedBossManager.RunningSlot);

    /// <summary>The slot the running record came from: the game's slot unless another one was loaded since.</summary>
    public int RunningSlot { get; private set; } = GameSlot;

    /// <summary>Replaces the record with the save in <paramref name="slot"/>; false (record kept) when there is none to read.</summary>
    public static bool LoadGame(int slot) => sharedBossManager?.Load(slot) ?? false;

    /// <summary>Blocks until every save made so far is on disk. Call on quit.</summary>
    public static void Flush() => sharedBossManager?.FlushSaves();

    public void ChangeScene(string what)
    {
        storedSceneName = what;
        // the black cover's fade belongs to the scene layer; the scene loads when it is done
        LoadScene?.Invoke(what);
    }

    public void Save(int slot)
    {
        if (Tuning.DisableSaveGame) return;
        if (!SlotAllowed(slot)) return;
        if (blockedSlots.Contains(slot))
        {
            Log.Warning($"slot {slot} is not saved: its damaged file could not be moved aside");
            return;
        }

        var pdb = playerDatabase;
        StampPlayTime(pdb);
        if (pdb.playerCurrentMiniStage == CloudSaveMiniStage && (pdb.playerCurrentStage > CloudSaveFromStage || pdb.rebirthCounter > 0))
        {
            Log.Debug("save online");
            // captured here, not above, so that a save that returns early allocates nothing
            var cloudCopy = pdb;
            Guarded("cloud save", () => SaveToCloud?.Invoke(cloudCopy));
        }

        var bytes = SaveLoad.Serialize(pdb);
        if (bytes == null)
        {
            refusal = new SaveFailure(SaveFailureKind.RecordRefused, SlotPath(slot), SaveLoad.LastRefusal ?? "");
            return;
        }
        refusal = null;
        writer.Enqueue(SlotPath(slot), bytes);
    }

    /// <summary>Moves the record's play stamp up to now, never back (see <see cref="PlayStamp"/>).</summary>
    public static void StampPlayTime(PlayerDatabase pdb) => PlayStamp.Renew(pdb);

    /// <summary>Why saving fails at the moment (the record, or the disk); none while saves land.</summary>
    public SaveFailure? SaveProblem => refusal ?? writer.Failure;

    public bool Load(int slot)
    {
        if (!SlotAllowed(slot)) return false;
        FlushSaves();
        var loaded = ReadSlot(slot);
        if (loaded == null) return false;
        Adopt(loaded, fromFile: true);
        RunningSlot = slot;
        return true;
    }

    public void FlushSaves() => writer.Flush();

    /// <summary>
    /// Makes <paramref name="pdb"/> the running record and the game's save at once. The record must have been read
    /// like a save file (<see cref="SaveLoad.ReadForPlay"/> with <see cref="Prepare"/>): a copy the player imported.
    /// </summary>
    internal void TakeOver(PlayerDatabase pdb)
    {
        FlushSaves();
        Adopt(pdb, fromFile: true);
        RunningSlot = GameSlot;
        Save(GameSlot);
        FlushSaves();
    }

    /// <summary>Writes what is pending and stops the writer; the instance saves no more.</summary>
    public void Dispose()
    {
        writer.Dispose();
        if (sharedBossManager == this) sharedBossManager = null;
    }

    /// <summary>Saves written and failed so far by this instance's writer (for tests and diagnostics).</summary>
    internal (int written, int failed) WriterCounts => (writer.WritesCompleted, writer.WritesFailed);

    /// <summary>Saves not written because the file already held the same bytes.</summary>
    internal int WritesSkipped => writer.WritesSkipped;

    /// <summary>The pause before the next try while saves fail, in milliseconds.</summary>
    internal int RetryPause => writer.RetryPause;

    internal string SlotPath(int slot) => SaveLoad.PathFor(folder, SaveLoad.FileNameForSlot(slot));

    // steps of the set-up, in order; nothing thrown here may stop the game from starting
    private void SetUp()
    {
        if (!DevMode)
        {
            Tuning.DisableSaveGame = false;
            Tuning.DisableLoadGame = false;
        }
        Guarded("attaching services", () => AttachServices?.Invoke(this));

        PlayerDatabase? loaded = Tuning.DisableLoadGame ? null : ReadSlot(GameSlot);
        if (loaded != null)
        {
            Adopt(loaded, fromFile: true);
            return;
        }
        var fresh = new PlayerDatabase();
        fresh.ctr();
        Adopt(fresh, fromFile: false);
    }

    /// <summary>The one pipeline every new record goes through before anything else sees it.</summary>
    private void Adopt(PlayerDatabase pdb, bool fromFile)
    {
        // a record from a file went through Prepare while it was read, so that one that cannot be played is refused there
        if (!fromFile) pdb.ResetTemporaryVariables();
        playerDatabase = pdb;
        var subscribers = DatabaseReplaced;
        if (subscribers == null) return;
        foreach (var subscriber in subscribers.GetInvocationList())
            Guarded("handing over the record", () => ((Action<PlayerDatabase>)subscriber)(pdb));
    }

    private PlayerDatabase? ReadSlot(int slot)
    {
        SaveLoadOutcome outcome;
        try
        {
            outcome = SaveLoad.LoadNewestGood(SlotPath(slot), GameClock.Now, Prepare);
        }
        catch (Exception e)
        {
            // the reader catches what files can throw; anything else must still not stop the game
            Log.Error($"reading save slot {slot} failed: {e}");
            blockedSlots.Add(slot);
            startupNotices.Add(SaveNotices.Unreadable(startupNoticeKeys));
            return null;
        }
        if (outcome.Damaged.Count > 0)
        {
            foreach (var damaged in outcome.Damaged)
                if (damaged.KeptAs == null) blockedSlots.Add(slot);
            startupNotices.Add(SaveNotices.Describe(outcome, startupNoticeKeys));
        }
        if (outcome.Record != null && outcome.Repairs.Count > 0) startupNotices.Add(SaveNotices.Repaired(outcome.Repairs, startupNoticeKeys));
        return outcome.Record;
    }

    /// <summary>
    /// Makes a record read from a file ready for play, as every start does, and says whether the result can be
    /// played and saved: the reader refuses a record that fails here, so whatever loads can also be saved.
    /// </summary>
    internal static string? Prepare(PlayerDatabase pdb, List<string> repairs)
    {
        Guarded("refreshing the loaded medals", () => PostLoad?.Invoke(pdb));
        pdb.ResetTemporaryVariables();
        SaveRepair.Apply(pdb, repairs);
        return SaveCheck.CheckPlayable(pdb);
    }

    private static bool SlotAllowed(int slot)
    {
        if (slot == GameSlot || (slot == DeveloperSlot && DevMode)) return true;
        Log.Warning($"save slot {slot} is not available" + (slot == DeveloperSlot ? " without the developer switch" : ""));
        return false;
    }

    private static void Guarded(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Error($"{what} failed: {e}");
        }
    }
}
