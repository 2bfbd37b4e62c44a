using System.Runtime.InteropServices;

namespace Smudge.Benchmarks;

/// <summary>
/// The processor time of the calling thread, in milliseconds. A frame is timed by it, so that neither other people's
/// work on the machine nor the workers that the headless host runs between frames count towards the frame.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static double Now
    {
        get
        {
            if (!OperatingSystem.IsLinux())
                return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

            ClockGetTime(ThreadCpuTime, out var time);
            return (time.Seconds * 1000.0) + (time.Nanoseconds / 1e6);
        }
    }

    /// <summary>How long <paramref name="work"/> kept this thread busy.</summary>
    public static double Time(Action work)
    {
        double start = Now;
        work();
        return Now - start;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
