using System.Globalization;

namespace Quenlore.State;

/// <summary>
/// What the player is told about their saves, in their language: a damaged file set aside (and where it is kept),
/// the backup play continues from, values that were put right, and why saving fails while it does.
/// </summary>
public static class SaveNotices
{
    public const string DamagedKey = "SaveNoticeDamaged";
    public const string ImpossibleKey = "SaveNoticeImpossible";
    public const string StuckKey = "SaveNoticeStuck";
    public const string FromBackupKey = "SaveNoticeFromBackup";
    public const string NewGameKey = "SaveNoticeNewGame";
    public const string UnreadableKey = "SaveNoticeUnreadable";
    public const string RepairedKey = "SaveNoticeRepaired";

    public const string FailingTitleKey = "SaveFailingTitle";
    public const string FailingAdviceKey = "SaveFailingAdvice";

    /// <summary>The text key of each reason saves fail, by <see cref="SaveFailureKind"/>.</summary>
    public static readonly IReadOnlyDictionary<SaveFailureKind, string> FailingKeys = new Dictionary<SaveFailureKind, string>
    {
        [SaveFailureKind.ReadOnly] = "SaveFailingReadOnly",
        [SaveFailureKind.FolderInPlace] = "SaveFailingFolderInPlace",
        [SaveFailureKind.DiskFull] = "SaveFailingDiskFull",
        [SaveFailureKind.FolderMissing] = "SaveFailingFolderMissing",
        [SaveFailureKind.RecordRefused] = "SaveFailingRecord",
        [SaveFailureKind.Other] = "SaveFailingOther",
    };

    /// <summary>Every key this class reads, for the word-file tests.</summary>
    public static IEnumerable<string> Keys =>
        new[] { DamagedKey, ImpossibleKey, StuckKey, FromBackupKey, NewGameKey, UnreadableKey, RepairedKey, FailingTitleKey, FailingAdviceKey }
            .Concat(FailingKeys.Values);

    /// <summary>The notice about damaged files; the keys of its sentences are added to <paramref name="keys"/>.</summary>
    internal static string Describe(SaveLoadOutcome outcome, List<string> keys)
    {
        var text = new System.Text.StringBuilder();
        foreach (var damaged in outcome.Damaged)
        {
            string key = damaged.KeptAs == null ? StuckKey : damaged.Impossible ? ImpossibleKey : DamagedKey;
            keys.Add(key);
            text.Append(Fill(key, damaged.KeptAs ?? damaged.Path)).Append('\n');
        }
        if (outcome.Record != null)
        {
            string when = outcome.LoadedFileTime?.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) ?? "?";
            keys.Add(FromBackupKey);
            text.Append(Fill(FromBackupKey, when));
        }
        else
        {
            keys.Add(NewGameKey);
            text.Append(LanguageManager.GetStringUI(NewGameKey));
        }
        return text.ToString();
    }

    internal static string Unreadable(List<string> keys)
    {
        keys.Add(UnreadableKey);
        return LanguageManager.GetStringUI(UnreadableKey);
    }

    internal static string Repaired(IEnumerable<string> repairs, List<string> keys)
    {
        keys.Add(RepairedKey);
        return Fill(RepairedKey, string.Join(", ", repairs));
    }

    /// <summary>The banner's line for a failure: the reason with the file's folder in it.</summary>
    public static string Failing(SaveFailure failure)
    {
        string where = failure.Kind == SaveFailureKind.FolderInPlace ? failure.Path : Path.GetDirectoryName(failure.Path) ?? failure.Path;
        return Fill(FailingKeys[failure.Kind], where);
    }

    private static string Fill(string key, string value) => LanguageManager.GetStringUI(key).Replace("xxx", value);
}
