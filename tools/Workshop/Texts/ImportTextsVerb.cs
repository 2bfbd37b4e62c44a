using System.CommandLine;
using System.Text.Json;
using PellucorGames.Localization.Scriptables;

namespace Smudge.Workshop.Texts;

/// <summary>The verb <c>import-texts</c>: one line for each title or key that was left out, and then exit code 1.</summary>
internal static class ImportTextsVerb
{
    private static readonly JsonSerializerOptions Readable = new(Json.General) { WriteIndented = true, NewLine = "\n" };

    public static Command Command()
    {
        var sheets = new Argument<string[]>("SHEET")
        {
            Description = "A header of English language names, then a key and its texts on each line.",
            Arity = ArgumentArity.OneOrMore,
        };
        var table = new Option<FileInfo>("--out") { HelpName = "FILE", Description = "The table to replace.", Required = true };
        var command = new Command("import-texts", "Turns tab-separated sheets into a text table.")
        {
            sheets,
            table,
            Bench.ContentOption,
        };
        command.SetAction(parsed =>
        {
            List<string> problems = [];
            Bench.Run(parsed.GetRequiredValue(Bench.ContentOption), _ =>
                problems = Import(parsed.GetRequiredValue(sheets), parsed.GetRequiredValue(table)));
            problems.ForEach(parsed.InvocationConfiguration.Error.WriteLine);
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static List<string> Import(string[] sheets, FileInfo table)
    {
        List<string> problems = [];
        var store = new RawDataStore { ImportPaths = string.Join(',', sheets) };
        Log.Written += Note;
        try
        {
            store.Import();
            if (store.Data.Count > 0)
                File.WriteAllText(table.FullName, JsonSerializer.Serialize(new { store.Data }, Readable) + "\n");
            else
                problems.Add("The sheets hold no texts, so nothing was written.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problems.Add(exception.Message);
        }

        Log.Written -= Note;
        return problems;

        void Note(LogEntry entry) => problems.Add(entry.Message);
    }
}
