/*
 * Looks a measure up by name and runs it in the current process, handing it the arguments
 * unchecked.
 */
using Smudge.Benchmarks.Measures;

namespace Smudge.Benchmarks;

/// <summary>The measures that run in processes of their own, by name.</summary>
internal static class Catalog
{
    /// <summary>
    /// Keys match by exact case, and LaunchProfile.Record spells two of them out as strings.
    /// </summary>
    private static readonly Dictionary<string, Action<string[]>> ByName = new()
    {
        ["floor"] = Floor.Run,
        ["bare-window"] = BareWindow.Run,
        ["window-game"] = WindowGame.Run,
        ["launch-profile"] = LaunchProfile.Run,
        ["rub"] = Rubbing.Run,
        ["idle"] = Idle.Run,
        ["screens"] = Screens.Run,
        ["laps"] = Laps.Run,
    };

    public static int Run(string name, string[] args)
    {
        if (!ByName.TryGetValue(name, out var measure))
        {
            Console.Error.WriteLine($"There is no measure \"{name}\".");
            return 2;
        }

        // An exception from the measure passes to the caller, so 0 means it returned.
        measure(args);
        return 0;
    }
}
