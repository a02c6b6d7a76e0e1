namespace Quenlore.Platform;

/// <summary>
/// Where the game's files are: the assets folder beside the program (copied there by the build) or, when running
/// from the source tree, the repository's assets folder.
/// </summary>
public static class Assets
{
    private static string? root;

    public static string Root
    {
        get => root ??= Locate();
        set => root = value;
    }

    /// <summary>The file of a picture path such as "medal/medal_dog".</summary>
    public static string Art(string sprite) => Path.Combine(Root, "art", sprite + ".png");

    /// <summary>The file of a sound name such as "SFX/sfxClick", whichever supported format exists.</summary>
    public static string? Sound(string name)
    {
        foreach (var ext in SoundExtensions)
        {
            string p = Path.Combine(Root, "sounds", name + ext);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    public static readonly string[] SoundExtensions = { ".ogg", ".wav" };

    public static string Lang(string code) => Path.Combine(Root, "lang", code + ".json");

    public static string Font(string file) => Path.Combine(Root, "fonts", file);

    private static string Locate()
    {
        string? dir = AppContext.BaseDirectory;
        for (int i = 0; i < 8 && dir != null; i++)
        {
            string candidate = Path.Combine(dir, "assets");
            if (Directory.Exists(Path.Combine(candidate, "lang")) || Directory.Exists(Path.Combine(candidate, "art"))) return candidate;
            dir = Path.GetDirectoryName(dir);
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
