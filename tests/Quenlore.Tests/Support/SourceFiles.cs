namespace Quenlore.Tests.Support;

/// <summary>The game's source files, for the tests that check every name the code uses is in its list.</summary>
internal static class SourceFiles
{
    public static string RepositoryRoot()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "Quenlore.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("repository not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Each C# file under src/ (build output left out) with its path relative to src/.</summary>
    public static IEnumerable<(string text, string file)> All()
    {
        string src = Path.Combine(RepositoryRoot(), "src");
        string obj = Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar;
        string bin = Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar;
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains(obj) || file.Contains(bin)) continue;
            yield return (File.ReadAllText(file), Path.GetRelativePath(src, file));
        }
    }
}
