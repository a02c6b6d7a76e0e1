namespace Quenlore.Tests.State;

/// <summary>A fresh folder under the system temp directory, deleted with everything in it at the end of a test.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quenlore-save-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // a writer thread may still hold a file for a moment; the temp folder is cleaned by the system anyway
        }
    }
}
