/*
 * Launches the "boot" body once per case and judges whether it reached a level or waited where it
 * should. Run builds the cases, Trial.RunAll turns each into a Launch and pairs it with its
 * Outcome, and Fault gives null for a pass or the reason for a failure. Shown only words the
 * outcome for the printed table and has no say in the exit code.
 */
using System.Text.Json.Nodes;

namespace Smudge.Trials;

/// <summary>
/// Each stand-in failing, hanging and slow, and the network going at each step of the boot chain: a level is reached,
/// except where the chain is meant to wait without limit (a forced update, a mediation SDK that never reports).
/// </summary>
internal static class BootTrial
{
    public static int Run()
    {
        var sections = JsonNode.Parse(File.ReadAllText(new Launch("", "").Sandbox))!.AsObject()
            .Select(pair => pair.Key).Where(name => name != "services").ToList();
        // Three modes for each section, three network behaviours for each of the six boot steps
        // (18 cases), and one forced update.
        List<Case> cases =
        [
            .. sections.SelectMany(section => (string[])["Fail", "Hang", "Slow"], (section, mode) =>
                new Case(section, mode, "", "") { WaitsAt = section == "mediation" && mode == "Hang" ? "ads" : null }),
            .. BootSteps.Names.SelectMany(step => (string[])["blip", "gone", "back"], (step, how) => new Case("", "", step, how)),
            new Case("", "", "", "") { Settings = "{\"forceUpdate\": true, \"minimumVersion\": \"99.0\"}", WaitsAt = "version-check" },
        ];
        // A case without a step passes "none", which matches no boot step, so the body leaves the
        // network alone. "back" must also start offline, since the body only restores the network
        // at that step.
        var results = Trial.RunAll(cases, (item, index) => new Launch("boot", Trial.NewFolder($"boot-{index}"))
        {
            Sandbox = item.Section == "" ? new Launch("", "").Sandbox : Trial.Behaviour($"boot-{index}.json", item.Section, "mode", item.Mode),
            Settings = item.Settings is { } settings ? Trial.File($"boot-{index}-settings.json", settings) : new Launch("", "").Settings,
            Offline = item.How == "back",
            Extra = [item.Step == "" ? "none" : item.Step, item.How],
            TimeoutSeconds = 90,
        });
        foreach (var (item, outcome) in results)
            Console.WriteLine($"{item,-40} {Shown(outcome)}");
        int code = Trial.Summary("boot", results, Fault);
        Trial.Clean();
        return code;
    }

    /// <summary>
    /// The level line holds a name and then the seconds, so the second word is the time; this
    /// relies on names without spaces.
    /// </summary>
    private static string Shown(Outcome outcome) => outcome.ReachedLevel
        ? $"level in {outcome.Value("level")!.Split(' ')[1]} s, {outcome.Exceptions.Count()} failures of a stand-in logged"
        : outcome.Value("stuck") ?? outcome.Fault ?? "?";

    private static string? Fault(Case item, Outcome outcome)
    {
        if (outcome.TimedOut)
            return outcome.Fault;
        if (outcome.Unexpected.FirstOrDefault() is { } exception)
            return exception;
        // A waiting case passes only if the body got stuck with a message ending in, say, "reached
        // ads". Reaching a level, or stopping at another step, is a fault here.
        if (item.WaitsAt is { } step)
            return outcome.Value("stuck")?.EndsWith("reached " + step, StringComparison.Ordinal) == true ? null : "did not wait at " + step;
        return outcome.ReachedLevel && outcome.Value("stayed") == "yes" ? null : outcome.Value("stuck") ?? "no level";
    }

    private sealed record Case(string Section, string Mode, string Step, string How)
    {
        public string? Settings { get; init; }
        public string? WaitsAt { get; init; }

        /// <summary>
        /// The forced update has neither section nor step, so Settings must be tested first, or it
        /// would be labelled as a network case.
        /// </summary>
        public override string ToString() =>
            Settings is not null ? "a forced update" : Section != "" ? $"{Section} {Mode}" : $"network {How} at {Step}";
    }
}
