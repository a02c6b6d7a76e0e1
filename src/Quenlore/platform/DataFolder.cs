namespace Quenlore.Platform;

/// <summary>Where saves, settings and the log live: --data-dir, else QUENLORE_DATA, else the user's app-data folder.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "QUENLORE_DATA";

    public static string Path { get; private set; } = Default();

    /// <summary>Chooses the folder (an explicit one wins over the environment) and makes sure it exists.</summary>
    public static void Use(string? explicitPath)
    {
        string? chosen = string.IsNullOrWhiteSpace(explicitPath) ? Environment.GetEnvironmentVariable(EnvironmentVariable) : explicitPath;
        Path = string.IsNullOrWhiteSpace(chosen) ? Default() : System.IO.Path.GetFullPath(chosen);
        Directory.CreateDirectory(Path);
    }

    public static string File(string name) => System.IO.Path.Combine(Path, name);

    private static string Default() =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Quenlore");
}
