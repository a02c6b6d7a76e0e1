using System.Runtime.InteropServices;

namespace Quenlore.Desktop;

/// <summary>
/// The C library's heap, which the GL driver, raylib and the picture decoding share. On Linux it gives every thread
/// that allocates its own arena, and the workers that read pictures and draw the fonts at the start each leave one
/// behind, megabytes that the game never uses again; one arena for the whole process and an occasional trim hand
/// that memory back. Elsewhere, or with another C library, nothing is done.
/// </summary>
internal static class NativeHeap
{
    // glibc's mallopt parameter for the most arenas it makes
    private const int ArenaMax = -8;

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int parameter, int value);

    /// <summary>Call first, before the threads that read pictures start.</summary>
    public static void OneArena() => Try(() => MallOpt(ArenaMax, 1));

    /// <summary>Hands the free pages of the heap back to the system.</summary>
    public static void Trim() => Try(() => MallocTrim(0));

    private static void Try(Func<int> call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: it keeps its own ways
        }
    }
}
