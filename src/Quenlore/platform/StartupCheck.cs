namespace Quenlore.Platform;

/// <summary>
/// What the game needs before it opens a window: a data folder it can make, the English word file and the
/// heroine's pictures. Each failure is one clear line and an exit code of its own; what the game can do without
/// (another language's word file) is a warning, and that language shows English.
/// </summary>
public static class StartupCheck
{
    public const int ExitBadOption = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitDataFolder = 4;
    public const int ExitWordFile = 5;
    public const int ExitPictures = 6;

    /// <summary>The pictures every costume's heroine needs first; without them she is invisible.</summary>
    public static readonly string[] HeroinePictures = ["hero/hero_idle_1", "hero/hero_run_1", "hero/hero_attack_1_1"];

    /// <summary>A failure that stops the start: the line to print and the code to exit with.</summary>
    public sealed record Failure(int ExitCode, string Message);

    /// <summary>Makes the data folder ready; a failure when it cannot be made or is not a folder.</summary>
    public static Failure? UseDataFolder(string? explicitPath)
    {
        try
        {
            DataFolder.Use(explicitPath);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            string wanted = explicitPath ?? Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable) ?? "the user's app-data folder";
            return new Failure(ExitDataFolder, $"Quenlore cannot use the data folder {wanted}: {e.Message} Choose another one with --data-dir.");
        }
    }

    /// <summary>Checks the game's files under <paramref name="root"/> (the assets folder); warnings go to the log, the first fatal gap is returned.</summary>
    public static Failure? CheckAssets(string? root = null)
    {
        root ??= Assets.Root;
        string Lang(string code) => Path.Combine(root, "lang", code + ".json");
        string english = Lang("en");
        if (!File.Exists(english))
            return new Failure(ExitWordFile, $"Quenlore cannot start: its English word file {english} is missing, so no text could be shown. Reinstall the game.");
        foreach (var code in new[] { "de", "id" })
            if (!File.Exists(Lang(code))) Log.Warning($"the word file {Lang(code)} is missing; that language shows English texts");
        foreach (var picture in HeroinePictures)
        {
            string file = Path.Combine(root, "art", picture + ".png");
            if (!File.Exists(file))
                return new Failure(ExitPictures, $"Quenlore cannot start: the heroine's pictures are missing ({file}), so she could not be drawn. Reinstall the game.");
        }
        return null;
    }
}
