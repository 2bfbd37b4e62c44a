using System.Runtime;
using Smudge.Boot;
using Smudge.Levels;

namespace Smudge;

/// <summary>
/// Gets ready for the launch on the other cores while the main thread starts: the methods that the last launch on this
/// data folder compiled, the reader of vector art, which is slow to compile and needed before the first frame, and the
/// members of the records that the main thread reads before the first level.
/// </summary>
internal static class LaunchWarmup
{
    private const string ProfileFile = "launch.jit";

    /// <summary>How long after the first level starts its methods are still recorded, for its first frames.</summary>
    private const double RecordedSeconds = 1;

    private const string SampleArt = """
        <svg xmlns="http://www.w3.org/2000/svg" width="4" height="4">
          <g fill="#f00" stroke="#000"><path d="M0 0h4v4z"/><circle cx="2" cy="2" r="1"/></g>
        </svg>
        """;

    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(ProfileFile);
        Level.OnLevelStart += EndRecording;
        Task.Run(() => Picture.FromSvg(SampleArt).Dispose());
        Task.Run(LaunchRecords.Describe);
    }

    /// <summary>
    /// Ends the record soon after the first level starts. Recorded to the end of the run, it would hold every method of
    /// the whole last session, every pop-up and screen met, and the next launch would compile them all, and keep them,
    /// before the player meets any.
    /// </summary>
    private static void EndRecording()
    {
        Level.OnLevelStart -= EndRecording;
        // Ending it writes the record out, which is no work for a frame.
        DelayedCall.AfterRealTime(RecordedSeconds, static () => App.RunOnWorker(static () => ProfileOptimization.StartProfile(null)));
    }
}
