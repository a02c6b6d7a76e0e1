namespace Quenlore.State;

/// <summary>Why saves are failing at the moment, in the terms the player can act on.</summary>
public enum SaveFailureKind
{
    /// <summary>The folder refuses new files (read-only, or no permission).</summary>
    ReadOnly,
    /// <summary>A folder stands where the save file should be.</summary>
    FolderInPlace,
    /// <summary>The disk is full.</summary>
    DiskFull,
    /// <summary>The data folder is gone.</summary>
    FolderMissing,
    /// <summary>The record holds a value no save may contain; the last good file stays.</summary>
    RecordRefused,
    /// <summary>Anything else the system reported.</summary>
    Other,
}

/// <summary>A save that did not reach the disk: the reason, the file it was meant for, and the system's words.</summary>
public sealed record SaveFailure(SaveFailureKind Kind, string Path, string Message)
{
    // errno values as .NET reports them in the low bits of an IOException's HResult on Unix
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    // and the Windows codes for the same two situations
    private const int WindowsDiskFull = 0x70;
    private const int WindowsWriteProtect = 0x13;

    internal static SaveFailure From(Exception e, string path)
    {
        var kind = e switch
        {
            UnauthorizedAccessException => SaveFailureKind.ReadOnly,
            DirectoryNotFoundException => SaveFailureKind.FolderMissing,
            IOException io when (io.HResult & 0xFFFF) is NoSpace or WindowsDiskFull => SaveFailureKind.DiskFull,
            IOException io when (io.HResult & 0xFFFF) is ReadOnlyFileSystem or WindowsWriteProtect => SaveFailureKind.ReadOnly,
            _ => SaveFailureKind.Other,
        };
        return new SaveFailure(kind, path, e.Message);
    }

    public override string ToString() => $"saving {Path} failed ({Kind}): {Message}";
}
