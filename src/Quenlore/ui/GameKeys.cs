namespace Quenlore.UI;

/// <summary>
/// Every key the game answers, with the text that says what it does: the one list the keys overlay shows and the
/// tests walk. Developer keys appear only in runs started with --dev, where they work.
/// </summary>
public static class GameKeys
{
    public readonly record struct Row(string Key, string TextKey, bool DeveloperOnly = false);

    public static readonly Row[] All =
    {
        new("1 – 6", "KeysSkills"),
        new("Esc", "KeysBack"),
        new("F1", "KeysHelp"),
        new("F11", "KeysFullscreen"),
        new("Ctrl+V", "KeysTextBox"),
        new("D", "KeysDevSpeed", true),
        new("A", "KeysDevAuto", true),
        new("O", "KeysDevAway", true),
        new("P", "KeysDevStages", true),
        new("T", "KeysDevCoins", true),
        new("R", "KeysDevPig", true),
        new("S", "KeysDevCostume", true),
        new("Q", "KeysDevGoldCounter", true),
        new("K / L", "KeysDevSlot", true),
    };

    /// <summary>The rows a run shows: the player's keys, and the developer's in a developer run.</summary>
    public static IEnumerable<Row> Shown(bool developer) => All.Where(r => developer || !r.DeveloperOnly);
}
