/*
 * Reads tab-separated sheets into a nested text table and writes it as JSON over the file given by
 * --out. Import picks one of two readers, for the game's texts or a module's, and gathers what
 * goes wrong into a list. The command prints that list to the error stream and returns 1 if it
 * holds anything. Problems do not stop the writing: whatever texts were read are still saved, so
 * exit code 1 can come with a new table.
 */
using System.CommandLine;
using System.Text.Json;
using PellucorGames.Localization.Scriptables;
using PellucorGames.Localization.Utility;
using TextTable = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, string?>?>;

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
        var game = new Option<bool>("--game") { Description = "Writes a table for Texts/Game, not one of the modules'." };
        var command = new Command("import-texts", "Turns tab-separated sheets into a text table.")
        {
            sheets,
            table,
            game,
            Bench.ContentOption,
        };
        command.SetAction(parsed =>
        {
            // Filled inside the callback and read once Bench.Run has returned.
            List<string> problems = [];
            Bench.Run(parsed.GetRequiredValue(Bench.ContentOption), _ =>
                problems = Import(parsed.GetRequiredValue(sheets), parsed.GetRequiredValue(table), parsed.GetValue(game)));
            problems.ForEach(parsed.InvocationConfiguration.Error.WriteLine);
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static List<string> Import(string[] sheets, FileInfo table, bool forGame)
    {
        List<string> problems = [];
        // While the sheets are read, each log entry becomes a problem, and so counts towards exit
        // code 1.
        Log.Written += Note;
        try
        {
            var texts = forGame ? ReadGameTexts(sheets) : ReadModuleTexts(sheets);
            // The two kinds of table differ in shape: the game's is the bare dictionary, a
            // module's sits under a Data property. An empty result leaves the old file untouched.
            if (texts.Count > 0)
                File.WriteAllText(table.FullName, Json.Write<object>(forGame ? texts : new { Data = texts }, Readable) + "\n");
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

    private static TextTable ReadModuleTexts(string[] sheets)
    {
        // The paths are joined with commas below, so "a,b.tsv" would read as two paths. An
        // IOException is thrown because Import catches that type and lists its message as a
        // problem.
        if (sheets.FirstOrDefault(sheet => sheet.Contains(',')) is { } unlistable)
            throw new IOException($"{unlistable}: a sheet's path cannot hold a comma.");

        var store = new RawDataStore { importPaths = string.Join(',', sheets) };
        store.Import();
        return store.Data;
    }

    private static TextTable ReadGameTexts(string[] sheets)
    {
        var languages = Assets.Load<LanguageList>(LanguageList.AssetPath)?.Languages ?? [];
        TextTable texts = [];
        // The sheets share one dictionary, so their texts end up in a single table. A column title
        // must equal a language's Name exactly; otherwise the lookup gives null, as it does for
        // every title when the language list does not load.
        foreach (string sheet in sheets)
            DataUtility.Parse(sheet, '\t', title => languages.FirstOrDefault(known => known.Name == title)?.Name, texts);
        return texts;
    }
}
