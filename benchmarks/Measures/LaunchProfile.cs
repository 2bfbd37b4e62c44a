namespace Smudge.Benchmarks.Measures;

/// <summary>
/// The launch that the precompiled image is laid out for: the game as <see cref="WindowGame"/> runs it, with every method
/// that the runtime starts recorded until it is told to quit, then written as a profile. Arguments: width, height, the
/// data folder, the profile to write.
/// </summary>
internal static class LaunchProfile
{
    /// <summary>As the memory figure has it: a returning player's launch, recorded to 2 s after its level can be played.</summary>
    private static readonly TimeSpan Recorded = TimeSpan.FromSeconds(2);

    public static void Run(string[] args)
    {
        using var record = new LaunchRecord();
        WindowGame.Run(args[..3]);

        // Writing the profile runs methods of its own, which are no part of the launch and are not counted with it.
        var methods = record.Methods;
        Figures.Note("methods", $"{LaunchProfileWriter.Write(methods, args[3])} of {methods.Count}");
    }

    /// <summary>Launches once on a fresh data folder with consent stored, then again recorded, and writes the profile.</summary>
    public static int Record(string file)
    {
        var data = Directory.CreateTempSubdirectory("smudge-launch-profile-");
        try
        {
            File.WriteAllText(Path.Join(data.FullName, "preferences.json"), """{ "userConsent": 1 }""");
            foreach (string measure in new[] { "window-game", "launch-profile" })
            {
                using var child = Child.Start(measure, "540", "960", data.FullName, Path.GetFullPath(file));
                if (!child.Ready.Wait(TimeSpan.FromSeconds(60)))
                    throw new InvalidOperationException($"\"{child.Name}\" was never ready.");
                Thread.Sleep(Recorded);
                child.Tell("quit");
                child.WaitForExit();
                if (child.Note("methods") is { } methods)
                    Console.WriteLine($"{file}: {methods} methods that the launch ran.");
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }

        return 0;
    }
}
