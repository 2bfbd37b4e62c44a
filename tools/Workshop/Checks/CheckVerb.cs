/*
 * Runs the configuration and text checks, then plays the levels, all within one bench run.
 * Problems the checks return and errors the log reports meet in one set, which drops repeats and
 * decides the exit code.
 */
using System.CommandLine;

namespace Smudge.Workshop.Checks;

/// <summary>The verb <c>check</c>: one line for each problem in the content, and exit code 1 when there is any.</summary>
internal static class CheckVerb
{
    public static Command Command()
    {
        var command = new Command("check", "Validates the configuration and the texts, and plays every level.") { Bench.ContentOption };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(Bench.ContentOption), parsed.InvocationConfiguration.Output));
        return command;
    }

    private static int Run(DirectoryInfo content, TextWriter output)
    {
        var problems = new HashSet<string>();
        // Subscribed before the bench starts, so that errors logged while the application loads
        // count too.
        Log.Written += entry =>
        {
            // The asset loader names a malformed file itself.
            if (entry.Level == LogLevel.Exception || entry.Message.StartsWith("content/", StringComparison.Ordinal))
                Report(entry.Message);
        };

        Bench.Run(content, player =>
        {
            // These two need no running level; the game launches only when the level check puts
            // its first level on the bench.
            foreach (var problem in ConfigCheck.Run().Concat(TextCheck.Run()))
                Report(problem.ToString());
            foreach (var problem in LevelCheck.Run(player))
                Report(problem.ToString());
        });

        if (problems.Count == 0)
            output.WriteLine("No problems.");
        return problems.Count == 0 ? 0 : 1;

        void Report(string problem)
        {
            // Line breaks become spaces so that a multi-line exception still takes one line.
            if (problems.Add(problem))
                output.WriteLine(problem.ReplaceLineEndings(" "));
        }
    }
}
