/*
 * Runs the import-texts command on small tab-separated sheets and checks the table it writes, the
 * lines it prints and its exit code. Sheet writes each input into a temporary folder that belongs
 * to one test and is deleted by Dispose, and Table is the output path there. One test goes further
 * and has the game translate from an imported table.
 */
using System.Text.Json.Nodes;

namespace Smudge.Tests.Workshop;

public sealed class ImportTextsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("smudge-sheets-").FullName;

    private string Table => Path.Join(_folder, "table.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Sheets_become_one_table_and_what_was_left_out_is_named()
    {
        // Packs the awkward cases into one sheet: a row above the titles, an unknown language, a
        // second English column, mixed line ends, an empty row, and a dog row that stops after
        // English.
        string first = Sheet(
            "a.tsv", "Animals\nkey\tEnglish\tKlingon\tTurkish\tEnglish\r\ncat\tcat\tvIghro\tkedi\tpuss\r\n\ndog\tdog\n");
        string second = Sheet("b.tsv", "key\tHebrew\ncat\tחתול\nfish\tדג\n");

        var run = WorkshopRun.Of("import-texts", first, second, "--out", Table);

        // The first of two duplicates wins: "cat" stays over "puss", and the second sheet's cat
        // row is dropped whole, so no Hebrew text joins it. The exit code is 1 although the table
        // is written.
        Assert.Equal(["Klingon title is not a valid language.", "English title not unique.", "cat key not unique."], run.Lines);
        Assert.Equal(1, run.ExitCode);
        Assert.Equal(
            """{"Data":{"cat":{"en":"cat","tr":"kedi"},"dog":{"en":"dog"},"fish":{"he":"דג"}}}""",
            Json.Write(JsonNode.Parse(File.ReadAllText(Table))));
    }

    [Fact]
    public void A_table_imported_for_the_game_is_one_that_the_game_speaks_from()
    {
        string sheet = Sheet("a.tsv", "term\tEnglish\tKlingon\tTurkish\nPets/Cat\tcat\tvIghro\tkedi\n");

        var run = WorkshopRun.Of("import-texts", sheet, "--game", "--out", Table);

        Assert.Equal(["Klingon title is not a valid language."], run.Lines);
        // The table goes where the game reads its texts, and the tr-TR locale must pick the "tr"
        // entry.
        using var device = new Device { Locale = "tr-TR" }.WithContent("Texts/Game/Pets.json", File.ReadAllText(Table));
        Fresh.Engine(device, static _ => Assert.Equal("kedi", Localization.Translate("Pets/Cat")));
    }

    [Fact]
    public void A_sheet_that_is_missing_or_holds_no_texts_leaves_the_table_alone()
    {
        string good = Sheet("a.tsv", "key\tEnglish\ncat\tcat\n");
        Assert.Equal(new WorkshopRun(0, ""), WorkshopRun.Of("import-texts", good, "--out", Table));
        string before = File.ReadAllText(Table);

        // The second sheet uses commas, so its title row has no tab to split at and yields no
        // language column.
        foreach (string bad in new[] { Path.Join(_folder, "gone.tsv"), Sheet("commas.csv", "key,English\ndog,dog\n") })
            Assert.Equal(1, WorkshopRun.Of("import-texts", bad, "--out", Table).ExitCode);

        Assert.Equal(before, File.ReadAllText(Table));
    }

    private string Sheet(string name, string text)
    {
        string path = Path.Join(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
