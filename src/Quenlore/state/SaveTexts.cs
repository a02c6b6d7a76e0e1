using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Unicode;

namespace Quenlore.State;

/// <summary>
/// The texts of saves, kept once per process: a save repeats the same few hundred names and picture paths (every
/// piece of equipment carries its base item's two, every medal its skills'), so a load makes each distinct text
/// once and every later load (a cloud copy, the developer slot, the backups tried at start) makes none. Short
/// texts only, and a bounded number of them, so an odd file cannot make it grow without end.
/// </summary>
internal static class SaveTexts
{
    /// <summary>Longer texts (the Christmas tallies, the squads) are read the ordinary way every time.</summary>
    public const int LongestKept = 64;

    /// <summary>About four times what a late save holds.</summary>
    public const int MostKept = 2048;

    // loads may run on any thread (the tests load in parallel); lookups take no lock
    private static readonly ConcurrentDictionary<string, string> kept = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> byChars = kept.GetAlternateLookup<ReadOnlySpan<char>>();
    private static int keptCount;

    /// <summary>False once <see cref="MostKept"/> texts are kept; from then on new texts are made and not kept.</summary>
    public static bool HasRoom => Volatile.Read(ref keptCount) < MostKept;

    /// <summary>
    /// The text with these UTF-8 bytes (unescaped, as they stand in the file): the kept string when an earlier read
    /// made it, else a new one, kept for next time while there is room. Null for a text too long to keep or bytes
    /// that are not UTF-8: the caller reads those the ordinary way, which refuses bad bytes as it always did.
    /// </summary>
    public static string? Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > LongestKept) return null;
        Span<char> chars = stackalloc char[LongestKept];
        if (Utf8.ToUtf16(utf8, chars, out _, out int length, replaceInvalidSequences: false) != OperationStatus.Done) return null;
        var text = chars[..length];
        if (byChars.TryGetValue(text, out var known)) return known;
        string made = text.ToString();
        if (HasRoom && kept.TryAdd(made, made)) Interlocked.Increment(ref keptCount);
        return made;
    }
}
