namespace Quenlore.Platform;

/// <summary>
/// The game's one logging facade. Failures are written here and play goes on; the file lives in the data folder
/// once a host has opened it, and warnings and errors are echoed to the console when one is attached (every line
/// with --verbose). The file is capped: past <see cref="MaxFileBytes"/> it becomes the ".1" file and a new one
/// starts, so two files at most are ever kept.
/// </summary>
public static class Log
{
    /// <summary>The size at which the log file is rotated.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    public const string RotatedSuffix = ".1";

    private static readonly object gate = new();
    private static StreamWriter? file;
    private static string? filePath;
    private static long fileBytes;

    /// <summary>Echo warnings and errors to standard error (hosts turn this off in tests and benchmarks).</summary>
    public static bool Echo { get; set; }

    /// <summary>Echo the debug lines as well (--verbose).</summary>
    public static bool EchoAll { get; set; }

    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            filePath = path;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (File.Exists(path) && new FileInfo(path).Length >= MaxFileBytes) Rotate(path);
                Open(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.Error.WriteLine("log file unavailable: " + e.Message);
            }
        }
    }

    public static void Close()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            filePath = null;
        }
    }

    public static void Debug(string message) => Write("debug", message);

    public static void Warning(string message) => Write("warn", message);

    public static void Error(string message)
    {
        Write("error", message);
        ErrorLogged?.Invoke(message);
    }

    /// <summary>Raised for every line with its level ("debug", "warn", "error"), for diagnostics and tests.</summary>
    public static event Action<string, string>? LineWritten;

    /// <summary>Raised for every error line, so tests and diagnostics can notice failures the game carried on past.</summary>
    public static event Action<string>? ErrorLogged;

    private static void Write(string level, string message)
    {
        // the background save writer logs too, hence the lock
        lock (gate)
        {
            string line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";
            if (file != null) WriteToFile(line);
            if (Echo && (EchoAll || level != "debug")) Console.Error.WriteLine(line);
        }
        LineWritten?.Invoke(level, message);
    }

    private static void WriteToFile(string line)
    {
        try
        {
            file!.WriteLine(line);
            fileBytes += line.Length + 1;
            if (fileBytes < MaxFileBytes || filePath == null) return;
            file.Dispose();
            Rotate(filePath);
            Open(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // a log that cannot be written must not stop the game; the console still has the lines
            file = null;
        }
    }

    private static void Open(string path)
    {
        file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        fileBytes = file.BaseStream.Length;
    }

    private static void Rotate(string path) => File.Move(path, path + RotatedSuffix, overwrite: true);
}
