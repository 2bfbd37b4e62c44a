/*
 * Builds the root command from the four verbs and runs it with the given arguments and writers,
 * returning the exit code. A new verb has to be added to this list to be reachable.
 */
using System.CommandLine;
using Smudge.Workshop.Checks;
using Smudge.Workshop.Play;
using Smudge.Workshop.Sheets;
using Smudge.Workshop.Texts;

namespace Smudge.Workshop;

/// <summary>What an editor would do, as a command line.</summary>
internal static class Verbs
{
    public static int Run(string[] args, TextWriter output, TextWriter errors) => CommandLine.Run(
        new RootCommand("Checks, shows and plays Smudge's content.")
        {
            CheckVerb.Command(),
            SheetVerb.Command(),
            PlayVerb.Command(),
            ImportTextsVerb.Command(),
        },
        args,
        output,
        errors);
}
