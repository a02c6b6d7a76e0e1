namespace ArtBaker;

/// <summary>Lists which icons of which set went into the art, so the credits can be checked.</summary>
internal static class Credits
{
    public static void Write(IconLibrary icons, string file)
    {
        var lines = icons.Used.OrderBy(s => s, StringComparer.Ordinal).ToList();
        File.WriteAllLines(file, lines);
    }
}
