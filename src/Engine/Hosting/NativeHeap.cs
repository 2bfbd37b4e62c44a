using System.Runtime.InteropServices;

namespace PellucorGames.Engine;

/// <summary>
/// How the C library's allocator, which holds the drawing library's pixels, hands memory back. Left to itself, it raises
/// its limits to the largest block yet freed: once a window-sized block has gone, blocks up to that size stay in the
/// arenas, and each thread's arena keeps twice that free at its top. What the workers draw and free then leaves each
/// worker's arena holding megabytes that nothing uses, more lap after lap of the levels, until each arena has reached
/// its own peak. With the limits fixed, a large block goes back to the system when it is freed, and an arena gives
/// back what lies free at its top.
/// </summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>Blocks of this size and more are mapped apart, and unmapped when freed.</summary>
    private const int MappedFrom = 1 << 20;

    /// <summary>Free memory at the top of an arena beyond this is given back.</summary>
    private const int TrimmedBeyond = 128 << 10;

    /// <summary>Fixes the limits; only the GNU C library has them, and elsewhere this does nothing.</summary>
    public static void FixLimits()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MapThreshold, MappedFrom);
            _ = SetOption(TrimThreshold, TrimmedBeyond);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its allocator keeps its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt", ExactSpelling = true)]
    private static extern int SetOption(int option, int value);
}
