using System.Runtime.InteropServices;

namespace Quenlore.State;

/// <summary>
/// Flushes a folder's own entry list to disk, so that a rename survives a power cut and not only the renamed
/// file's bytes. .NET opens no handle on a folder, so on Unix this goes through the C library; Windows commits
/// renames with the file system's journal and needs nothing here.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0; // O_RDONLY: enough to fsync a folder
    private static bool unavailable;

    public static void Flush(string folder)
    {
        if (unavailable || OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Open(folder, ReadOnly);
            if (fd < 0) return;
            FileSync(fd);
            Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Log.Debug("folder flush not available here: " + e.Message);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
