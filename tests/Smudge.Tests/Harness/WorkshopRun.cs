using Smudge.Workshop;

namespace Smudge.Tests.Harness;

/// <summary>One run of the Workshop's command line, with fresh statics: its exit code and all that it printed.</summary>
public sealed record WorkshopRun(int ExitCode, string Output)
{
    public string[] Lines => Output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    public static WorkshopRun Of(params string[] args)
    {
        var output = new StringWriter();
        int[] exitCode = [0];
        Fresh.Statics(() => exitCode[0] = Verbs.Run(args, output, output));
        return new WorkshopRun(exitCode[0], output.ToString());
    }
}
