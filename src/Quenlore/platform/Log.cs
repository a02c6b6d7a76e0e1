namespace Quenlore.Platform;

/// <summary>
/// The game's one logging facade. Failures are written here and play goes on; the file lives in the data folder
/// once a host has opened it, and lines are echoed to the console when one is attached.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static StreamWriter? file;

    /// <summary>Echo lines to standard error as well (hosts turn this off in tests and benchmarks).</summary>
    public static bool Echo { get; set; }

    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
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
            file?.WriteLine(line);
            if (Echo) Console.Error.WriteLine(line);
        }
        LineWritten?.Invoke(level, message);
    }
}
