using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Quenlore.State;

/// <summary>
/// The player record as a file: JSON through the generated serialiser, written atomically with rotating backups,
/// read back with every check a damaged or foreign file could fail. Damaged files are moved aside, never
/// overwritten.
/// </summary>
public static class SaveLoad
{
    public const string FilePrefix = "PlayerZT_";
    public const string Extension = ".banana";

    /// <summary>How many earlier saves are kept next to the save (".bak1" is the newest).</summary>
    public const int BackupCount = 3;

    private const string TempSuffix = ".tmp";
    private const string BackupSuffix = ".bak";
    private const string DamagedSuffix = ".damaged-";
    private const string NewerVersionSuffix = ".from-version-";
    private const string TimeStampFormat = "yyyyMMdd-HHmmss";
    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    // the main thread reuses one writer; other threads (tests) get their own
    [ThreadStatic] private static Utf8JsonWriter? reusableWriter;
    // sized from the last save so a snapshot rarely has to grow
    private static int lastSaveSize = 64 * 1024;
    private static string? lastRefusal;

    /// <summary>The file name of a save slot, without folder and extension ("PlayerZT_0").</summary>
    public static string FileNameForSlot(int slot) => FilePrefix + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>The full path of a save: the folder, the file name and ".banana".</summary>
    public static string PathFor(string folder, string fileName) => Path.Combine(folder, fileName + Extension);

    internal static string BackupPath(string path, int n) => path + BackupSuffix + n.ToString(CultureInfo.InvariantCulture);

    internal static string TempPath(string path) => path + TempSuffix;

    /// <summary>Writes the record to the save <paramref name="fileName"/> in the data folder, at once and on this thread.</summary>
    public static void SaveGame(PlayerDatabase what, string fileName) => SaveGame(what, fileName, DataFolder.Path);

    public static void SaveGame(PlayerDatabase what, string fileName, string folder)
    {
        var bytes = Serialize(what);
        if (bytes == null) return;
        if (!WriteWithBackups(PathFor(folder, fileName), bytes.WrittenSpan, out var failure)) Log.Error(failure!.ToString());
        bytes.Release();
    }

    /// <summary>The record saved as <paramref name="fileName"/> in the data folder, falling back to its backups; null when none can be read.</summary>
    public static PlayerDatabase? LoadGame(string fileName) => LoadGame(fileName, DataFolder.Path);

    public static PlayerDatabase? LoadGame(string fileName, string folder) => LoadNewestGood(PathFor(folder, fileName), GameClock.Now).Record;

    /// <summary>The saved form of the record as bytes (also what a cloud copy carries); null if the record cannot be saved.</summary>
    public static byte[]? ToBytes(PlayerDatabase what)
    {
        var buffer = Serialize(what);
        if (buffer == null) return null;
        var copy = buffer.WrittenSpan.ToArray();
        buffer.Release();
        return copy;
    }

    /// <summary>Reads a saved form back; null (and the reason) when the bytes are not a sound save.</summary>
    public static PlayerDatabase? FromBytes(ReadOnlySpan<byte> bytes, out string problem) => TryRead(bytes, out problem, out _, out _);

    /// <summary>The reason the last record was refused by the saver; none after a good snapshot.</summary>
    public static string? LastRefusal => lastRefusal;

    /// <summary>
    /// Serialises the record into a pooled buffer the caller owns (null, with an error logged, when the record
    /// holds values no save may contain: writing it would only make a file the next start refuses).
    /// </summary>
    internal static PooledBuffer? Serialize(PlayerDatabase pdb)
    {
        string? problem = SaveCheck.CheckRecord(pdb);
        if (problem != null)
        {
            RefuseSave(problem);
            return null;
        }
        pdb.StoreWornCostumeIndex();
        var buffer = new PooledBuffer(lastSaveSize + lastSaveSize / 8);
        try
        {
            var writer = reusableWriter ??= new Utf8JsonWriter(buffer, new JsonWriterOptions { SkipValidation = true });
            writer.Reset(buffer);
            JsonSerializer.Serialize(writer, new SaveFile { version = SaveFile.CurrentVersion, PlayerDatabase = pdb }, SaveJsonContext.Default.SaveFile);
            writer.Flush();
            writer.Reset(Stream.Null);
            lastSaveSize = buffer.WrittenCount;
            lastRefusal = null;
            return buffer;
        }
        catch (Exception e)
        {
            // a value JSON cannot hold (a non-finite float, a text that is not there): keep the last good file rather
            // than write a bad one, and never let a save take the game down
            RefuseSave(e.Message);
            buffer.Release();
            return null;
        }
    }

    // a record that cannot be saved stays so until play changes it: log the reason once, not after every kill
    private static void RefuseSave(string problem)
    {
        if (problem == lastRefusal) return;
        lastRefusal = problem;
        Log.Error("record not saved, the last good save stays: " + problem);
    }

    /// <param name="impossible">set when the file is a well-formed save whose values the game cannot reach</param>
    internal static PlayerDatabase? TryRead(ReadOnlySpan<byte> bytes, out string problem, out int version, out bool impossible)
    {
        version = 0;
        impossible = false;
        // an editor may put a byte-order mark in front of the text; it is not part of the JSON
        if (bytes.StartsWith(Utf8ByteOrderMark)) bytes = bytes[Utf8ByteOrderMark.Length..];
        string? rawProblem = SaveCheck.CheckRaw(bytes);
        if (rawProblem != null)
        {
            problem = rawProblem;
            return null;
        }
        SaveFile? file;
        bool outerRead = SaveReading.Begin();
        try
        {
            file = JsonSerializer.Deserialize(bytes, SaveJsonContext.Default.SaveFile);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException or FormatException)
        {
            Log.Debug("save rejected by the reader: " + e.Message);
            problem = "the file does not have the shape of a save";
            return null;
        }
        finally
        {
            SaveReading.End(outerRead);
        }
        if (file?.PlayerDatabase == null || file.version < 1)
        {
            problem = "the file is not a save of this game";
            return null;
        }
        version = file.version;
        var pdb = file.PlayerDatabase;
        pdb.RestoreWornCostume();
        string? recordProblem = SaveCheck.CheckRecord(pdb);
        if (recordProblem != null)
        {
            problem = recordProblem;
            impossible = true;
            return null;
        }
        problem = "";
        return pdb;
    }

    /// <summary>
    /// Puts the bytes in place so that a crash or a failure at any moment leaves a readable save and every backup:
    /// the new file is written and flushed beside the old one first; only then do the older files shift down the
    /// backups, and the new one is renamed into place. If any step of the shift fails, the steps already taken are
    /// undone, so a save that cannot be written never costs a backup. The folder is flushed after the renames.
    /// Runs on the save writer's thread; a failure is returned, never thrown.
    /// </summary>
    internal static bool WriteWithBackups(string path, ReadOnlySpan<byte> bytes, out SaveFailure? failure)
    {
        failure = null;
        if (Directory.Exists(path))
        {
            failure = new SaveFailure(SaveFailureKind.FolderInPlace, path, "a folder stands where the save file should be");
            return false;
        }
        string temp = TempPath(path);
        try
        {
            using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = SaveFailure.From(e, path);
            TryDelete(temp);
            return false;
        }

        // each rename done, so that a failure further on can put everything back where it was
        var done = new List<(string from, string to)>(BackupCount + 2);
        try
        {
            string dropped = DroppedPath(path);
            // with no main file there is nothing to push into the backups, and shifting them would only leave a gap
            if (File.Exists(path))
            {
                MoveIfPresent(BackupPath(path, BackupCount), dropped, done);
                for (int n = BackupCount; n >= 2; n--) MoveIfPresent(BackupPath(path, n - 1), BackupPath(path, n), done);
                MoveIfPresent(path, BackupPath(path, 1), done);
            }
            File.Move(temp, path, overwrite: false);
            TryDelete(dropped);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = SaveFailure.From(e, path);
            Undo(done);
            TryDelete(temp);
            return false;
        }
        DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Log.Debug("Saved Game: " + path);
        return true;
    }

    /// <summary>The old name of the oldest backup while a save shifts the others; deleted once the save is in place.</summary>
    internal static string DroppedPath(string path) => path + BackupSuffix + "-dropped";

    private static void MoveIfPresent(string from, string to, List<(string from, string to)> done)
    {
        if (!File.Exists(from)) return;
        File.Move(from, to, overwrite: true);
        done.Add((from, to));
    }

    private static void Undo(List<(string from, string to)> done)
    {
        for (int i = done.Count - 1; i >= 0; i--)
        {
            try
            {
                File.Move(done[i].to, done[i].from, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"could not put {done[i].to} back as {done[i].from}: {e.Message}");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"could not delete {path}: {e.Message}");
        }
    }

    /// <summary>
    /// Reads bytes as a start reads a save file: the checks of the raw text and of the record, then
    /// <paramref name="prepare"/> (the start-up repair and the checks that the result can be played and saved).
    /// Null when the bytes are refused, with the reason. A record refused only because it is implausible but safe
    /// (see <see cref="SaveCheck.LastResortProblems"/>) comes back in <paramref name="lastResort"/>.
    /// </summary>
    internal static PlayerDatabase? ReadForPlay(ReadOnlySpan<byte> bytes, Func<PlayerDatabase, List<string>, string?>? prepare, List<string> repairs,
        out string problem, out int version, out bool impossible, out PlayerDatabase? lastResort)
    {
        lastResort = null;
        var pdb = TryRead(bytes, out problem, out version, out impossible);
        if (pdb == null || prepare?.Invoke(pdb, repairs) is not { } unplayable) return pdb;
        // it reads, but the game could not play it and save it again: as good as damaged
        problem = unplayable;
        impossible = true;
        if (SaveCheck.LastResortProblems.Contains(unplayable)) lastResort = pdb;
        return null;
    }

    internal static PlayerDatabase? ReadForPlay(ReadOnlySpan<byte> bytes, Func<PlayerDatabase, List<string>, string?>? prepare, List<string> repairs,
        out string problem, out int version, out bool impossible) =>
        ReadForPlay(bytes, prepare, repairs, out problem, out version, out impossible, out _);

    /// <summary>
    /// Finds the newest readable save among the file, an unfinished write and the backups, in that order. Every
    /// damaged file met on the way is moved aside under a name with <paramref name="now"/> in it. A file that is
    /// only implausible (progress without medals) gives way to an older good backup, but is played rather than
    /// starting a new game when no backup is left.
    /// </summary>
    internal static SaveLoadOutcome LoadNewestGood(string path, DateTime now, Func<PlayerDatabase, List<string>, string?>? prepare = null)
    {
        var outcome = new SaveLoadOutcome();
        (string path, PlayerDatabase record, List<string> repairs, string problem)? lastResort = null;
        foreach (var (candidate, isUnfinishedWrite) in Candidates(path))
        {
            if (!File.Exists(candidate)) continue;
            outcome.AnyFileFound = true;
            var bytes = ReadCapped(candidate, out int length, out string problem);
            PlayerDatabase? pdb = null;
            int version = 0;
            bool impossible = false;
            var repairs = new List<string>();
            if (bytes != null)
            {
                pdb = ReadForPlay(bytes.AsSpan(0, length), prepare, repairs, out problem, out version, out impossible, out var implausible);
                ArrayPool<byte>.Shared.Return(bytes);
                if (implausible != null && !isUnfinishedWrite && lastResort == null)
                {
                    lastResort = (candidate, implausible, repairs, problem);
                    Log.Warning($"save {candidate} looks wrong ({problem}); an older backup is tried first");
                    continue;
                }
            }
            if (pdb != null)
            {
                if (version > SaveFile.CurrentVersion) KeepCopyOfNewerSave(candidate, version, now);
                if (lastResort is { } passed)
                {
                    Log.Error($"save {passed.path} is damaged: {passed.problem}");
                    outcome.Damaged.Add(new SaveLoadOutcome.DamagedFile(passed.path, MoveAside(passed.path, now), passed.problem, true));
                }
                outcome.Record = pdb;
                outcome.Repairs.AddRange(repairs);
                outcome.LoadedFrom = candidate;
                outcome.LoadedFileTime = SafeLastWriteTime(candidate);
                Log.Debug("Loaded Game: " + candidate);
                return outcome;
            }
            if (isUnfinishedWrite)
            {
                // a write cut off by a crash: not the player's data, the next save replaces it
                Log.Debug($"ignoring unfinished save {candidate}: {problem}");
                continue;
            }
            Log.Error($"save {candidate} is damaged: {problem}");
            outcome.Damaged.Add(new SaveLoadOutcome.DamagedFile(candidate, MoveAside(candidate, now), problem, impossible));
        }
        if (lastResort is { } only)
        {
            // nothing better is left: the player keeps their stage, gold and everything else rather than a new game
            Log.Warning($"no better backup: playing {only.path} as it is");
            outcome.Record = only.record;
            outcome.Repairs.AddRange(only.repairs);
            outcome.LoadedFrom = only.path;
            outcome.LoadedFileTime = SafeLastWriteTime(only.path);
            return outcome;
        }
        if (!outcome.AnyFileFound) Log.Debug("File doesn't exist!");
        return outcome;
    }

    private static IEnumerable<(string path, bool isUnfinishedWrite)> Candidates(string path)
    {
        yield return (path, false);
        yield return (TempPath(path), true);
        for (int n = 1; n <= BackupCount; n++) yield return (BackupPath(path, n), false);
        // the oldest backup, left under its passing name by a crash in the middle of a save
        yield return (DroppedPath(path), false);
    }

    // the file's bytes in a buffer rented from the shared pool (the caller returns it): a load at start-up should not
    // leave a save-sized array behind for the collector
    private static byte[]? ReadCapped(string path, out int length, out string problem)
    {
        length = 0;
        try
        {
            // read in one go, so the stream needs no buffer of its own
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            long size = stream.Length;
            if (size > SaveCheck.MaxFileBytes)
            {
                problem = $"the file is far too large to be a save ({size} bytes)";
                return null;
            }
            var bytes = ArrayPool<byte>.Shared.Rent((int)size);
            try
            {
                stream.ReadExactly(bytes, 0, (int)size);
            }
            catch
            {
                ArrayPool<byte>.Shared.Return(bytes);
                throw;
            }
            length = (int)size;
            problem = "";
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "the file could not be read (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>Moves a damaged file out of the save's way; returns where it now is, or null if it could not be moved.</summary>
    private static string? MoveAside(string path, DateTime now)
    {
        string kept = FreeName(path + DamagedSuffix + now.ToString(TimeStampFormat, CultureInfo.InvariantCulture));
        try
        {
            File.Move(path, kept);
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not move the damaged save {path} aside: {e.Message}");
            return null;
        }
    }

    // an older game would drop what a newer one added; keep the newer file as it was before we overwrite it
    private static void KeepCopyOfNewerSave(string path, int version, DateTime now)
    {
        string copy = FreeName(path + NewerVersionSuffix + version.ToString(CultureInfo.InvariantCulture) + "-" + now.ToString(TimeStampFormat, CultureInfo.InvariantCulture));
        try
        {
            File.Copy(path, copy);
            Log.Warning($"save {path} comes from a newer version ({version}); a copy is kept as {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not keep a copy of the newer save {path}: {e.Message}");
        }
    }

    private static string FreeName(string wanted)
    {
        string name = wanted;
        for (int n = 2; File.Exists(name); n++) name = wanted + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    private static DateTime? SafeLastWriteTime(string path)
    {
        try
        {
            return File.GetLastWriteTime(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
