using System.Runtime;

namespace PellucorGames.Engine;

/// <summary>
/// Keeps the collector from stopping every thread while the game starts. The start allocates some fifteen megabytes
/// over a few hundred milliseconds, on the main thread and the workers that read ahead, and much of it lives on; a
/// collection every few megabytes pauses the main thread for milliseconds each time, and it has no time to spare until
/// the first level is shown. Held off, it collects only once the start is over and the player waits for nothing: in the
/// frame after the first level's first, which collects anyway, and where the warming's memory is given back (see
/// <see cref="Assets.ReturnWarmingMemory"/>). Any collection asked for ends the holding off, as does an allocation past
/// the allowance.
/// </summary>
public static class StartCollections
{
    /// <summary>
    /// Asks the collector to collect nothing until <see cref="Resume"/>, while less than <paramref name="bytes"/> is
    /// allocated; past that, it collects as ever. Nothing when it is held off already, or the runtime refuses.
    /// </summary>
    public static void HoldOff(long bytes)
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;

        try
        {
            GC.TryStartNoGCRegion(bytes);
        }
        catch (Exception exception) when (exception is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // More than this runtime holds off for: the start collects as it would have.
        }
    }

    /// <summary>Lets the collector collect again. Nothing when it was not held off, or when the allowance ran out.</summary>
    public static void Resume()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // A collection came after all, as the allowance ran out or something asked for one.
        }
    }
}
