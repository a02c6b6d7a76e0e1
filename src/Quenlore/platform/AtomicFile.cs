namespace Quenlore.Platform;

/// <summary>Writes a file so that a crash at any moment leaves either the old or the new contents, never a mix.</summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="contents"/> as <paramref name="path"/>: a temporary file beside it is written and flushed,
    /// then renamed over it, so a reader (or a sync program) sees the old file or the new one whole. A write that fails
    /// leaves the old file as it was and no temporary file behind; the reason comes back.
    /// </summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> contents, out string error)
    {
        error = "";
        string temp = path + TempSuffix;
        try
        {
            if (Directory.Exists(path)) throw new IOException("a folder stands where the file should be");
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            try
            {
                if (File.Exists(temp)) File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                Log.Debug($"could not remove {temp}: {cleanup.Message}");
            }
            return false;
        }
    }
}
