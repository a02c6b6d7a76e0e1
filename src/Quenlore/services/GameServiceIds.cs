namespace Quenlore.Services;

/// <summary>The platform achievements and the leaderboard the game reports to, one identifier each.</summary>
public enum GameServiceId
{
    SkillsUsed,
    BossesBeaten,
    MonstersBeaten,
    EquipmentCrafted,
    GuardiansSummoned,
    GuardiansCollected,
    Rebirths,
    FirstBoss,
    TreasureChest,
    SixMedals,
    TwentyMedals,
    StageHundred,
    QuickRebirth,
    FirstRebirth,
    HighestStageBoard,
}

/// <summary>
/// The platform's identifiers for the game's achievements and its stage leaderboard. They belong to a build, so they
/// are settings ("gameServiceId." + the name), empty by default. A value from the settings file is used only when it
/// is a plain identifier (letters, digits, '_' and '-', at most 64 long), so nothing odd reaches a log line.
/// </summary>
public static class GameServiceIds
{
    public const string KeyPrefix = "gameServiceId.";
    public const int MaxLength = 64;

    /// <summary>The settings key of an identifier.</summary>
    public static string Key(GameServiceId id) => KeyPrefix + id;

    /// <summary>Every settings key, for the tests and the build's settings file.</summary>
    public static IReadOnlyList<string> AllKeys { get; } = Enum.GetValues<GameServiceId>().Select(Key).ToArray();

    /// <summary>The configured identifier, or empty when none (or a malformed one) is configured.</summary>
    public static string Get(GameServiceId id)
    {
        string value = SettingsStore.Shared.GetString(Key(id)).Trim();
        return IsPlainIdentifier(value) ? value : "";
    }

    public static bool IsPlainIdentifier(string value) =>
        value.Length is > 0 and <= MaxLength && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
