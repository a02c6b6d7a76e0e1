namespace Quenlore.Services;

/// <summary>Why a folder cannot hold the cloud copy; each has its own sentence for the player.</summary>
public enum CloudFolderProblem
{
    None,
    Empty,
    NotAbsolute,
    Missing,
    NotWritable,
}

/// <summary>
/// The desktop's cloud: a folder the player picks (one a file-sync program keeps in step across machines, say),
/// kept in the settings of this machine. The copy is written there under the cloud name, atomically.
/// </summary>
public static class CloudFolder
{
    private const string ProbeName = ".quenlore-write-test";

    /// <summary>The folder chosen on this machine; none while no cloud is attached.</summary>
    public static string? Current
    {
        get
        {
            string path = SettingsStore.Shared.GetString(SettingsKeys.CloudFolder);
            return path.Length == 0 ? null : path;
        }
    }

    /// <summary>A typed path made whole: trimmed, and "~" at its start read as the player's home folder.</summary>
    public static string Expand(string typed)
    {
        string path = typed.Trim();
        if (path == "~" || path.StartsWith("~/", StringComparison.Ordinal) || path.StartsWith("~" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (home.Length > 0) path = home + path[1..];
        }
        return path;
    }

    /// <summary>Where the cloud copy lies in <paramref name="folder"/>.</summary>
    public static string BlobPath(string folder) => Path.Combine(folder, CloudSaveManager.m_saveName);

    /// <summary>Whether <paramref name="path"/> can hold the cloud copy: it must be a whole path to a folder that takes new files.</summary>
    public static CloudFolderProblem Check(string path, out string detail)
    {
        detail = "";
        path = Expand(path);
        if (path.Length == 0) return CloudFolderProblem.Empty;
        if (!Path.IsPathFullyQualified(path)) return CloudFolderProblem.NotAbsolute;
        if (!Directory.Exists(path)) return CloudFolderProblem.Missing;
        string probe = Path.Combine(path, ProbeName);
        try
        {
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
                stream.WriteByte(1);
            File.Delete(probe);
            return CloudFolderProblem.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            detail = e.Message;
            return CloudFolderProblem.NotWritable;
        }
    }

    /// <summary>Takes <paramref name="path"/> as the cloud when it can hold the copy; the setting stays as it was otherwise.</summary>
    public static CloudFolderProblem Choose(string path, out string detail)
    {
        var problem = Check(path, out detail);
        if (problem != CloudFolderProblem.None) return problem;
        SettingsStore.Shared.SetString(SettingsKeys.CloudFolder, Path.TrimEndingDirectorySeparator(Expand(path)));
        return problem;
    }

    /// <summary>Detaches the cloud: no folder is chosen any more (files already written stay).</summary>
    public static void Forget() => SettingsStore.Shared.DeleteKey(SettingsKeys.CloudFolder);

    /// <summary>Writes the copy so that a sync program sees the old file or the new one whole, never a mix.</summary>
    public static bool WriteAtomically(string path, ReadOnlySpan<byte> bytes, out string error) => AtomicFile.TryWrite(path, bytes, out error);
}
