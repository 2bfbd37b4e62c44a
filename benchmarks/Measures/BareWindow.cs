namespace Smudge.Benchmarks.Measures;

/// <summary>
/// A bare window: the same runtime and libraries start, a window opens, one frame is presented, and it says so. The
/// report times it from the start of the process, and reads its memory, before it tells it to quit.
/// </summary>
internal static class BareWindow
{
    public static void Run(string[] args)
    {
        var size = GameBench.ParseSize(args[0], args[1]);
        using var window = WindowBench.Open(size) ?? throw new InvalidOperationException("There is no display.");
        var frame = new byte[size.Width * size.Height * 4];
        frame.AsSpan().Fill(0xEE);
        window.Present(frame);
        window.Pump();
        Figures.Ready();

        var quit = Task.Run(Console.In.ReadLine);
        while (!quit.IsCompleted)
        {
            window.Pump();
            Thread.Sleep(16);
        }
    }
}
