/*
 * Photographs levels while they are being solved and writes one PNG per level. Run goes through
 * the chosen levels on one bench player, Shoot fills a ContactSheet for each, and Save writes it
 * under the level's id. A PlayerException costs only the rest of that level's shots and sets the
 * exit code to 1, whereas a failed write throws a LaunchException that ends the run.
 */
using System.CommandLine;
using PellucorGames.Engine.Headless;
using Smudge.Levels;
using Smudge.Workshop.Levels;

namespace Smudge.Workshop.Sheets;

/// <summary>The verb <c>sheet</c>: for each level, one picture of the game's screen at each moment of its solution.</summary>
internal static class SheetVerb
{
    public static Command Command()
    {
        var folder = new Option<DirectoryInfo>("--out") { HelpName = "DIR", Description = "Where the sheets go.", Required = true };
        var command = new Command("sheet", "Draws each level at its start, hint, mid-stroke, stages and win.")
        {
            LevelShelf.LevelArgument,
            folder,
            Bench.ContentOption,
        };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(Bench.ContentOption),
            parsed.GetValue(LevelShelf.LevelArgument),
            parsed.GetRequiredValue(folder),
            parsed.InvocationConfiguration.Output));
        return command;
    }

    private static int Run(DirectoryInfo content, string? only, DirectoryInfo folder, TextWriter output)
    {
        int exitCode = 0;
        Bench.Run(content, player =>
        {
            foreach (string id in LevelShelf.Choose(only))
            {
                // Declared inside the loop, so each level's bitmaps are released before the next
                // level starts.
                using var sheet = new ContactSheet();
                try
                {
                    Shoot(player, id, sheet);
                }
                catch (PlayerException exception)
                {
                    // The shots up to here are what shows why.
                    output.WriteLine($"content/{LevelLoader.FolderOf(id)}: {exception.Message}");
                    exitCode = 1;
                }

                // Also reached after a failure, so a partial sheet is still saved. With no shots
                // at all, ToPng would have no first one to take its size from.
                if (!sheet.IsEmpty)
                    output.WriteLine(Save(sheet, folder, id));
            }
        });
        return exitCode;
    }

    /// <summary>
    /// Puts the level on the bench anew for the hint and start, for the stroke, and for the
    /// solution, so that none of these shows traces of the one before.
    /// </summary>
    private static void Shoot(Player player, string id, ContactSheet sheet)
    {
        player.PutOnBench(id);
        player.Skip(0.25);
        sheet.Add("start", player.Screenshot());
        player.ShowHint();
        player.Skip(Level.PulseSeconds);
        sheet.Add("hint", player.Screenshot());

        // A hint's pulse lasts as long as its level.
        if (player.PutOnBench(id).CurrentStrokes() is [[var first, ..] stroke, ..])
        {
            // Only the first stroke is drawn. With 5 points, the pointer is pressed at point 0,
            // moves through points 0 and 1, then stops halfway to point 2. A level without
            // strokes, or with an empty first one, gets no such shot.
            player.Press(first);
            foreach (var point in stroke[..(stroke.Length / 2)])
                player.MoveTo(point);
            player.MoveTo(Vector2.Lerp(Input.PointerPosition, stroke[stroke.Length / 2], 0.5f));
            sheet.Add("mid-stroke", player.Screenshot());
            player.Lift();
        }

        var level = player.PutOnBench(id);
        // The title depends on the state after PassStage and Settle, so the last shot reads
        // "solved" and the earlier ones carry the level's state at that moment.
        while (!level.isCompleted)
        {
            player.PassStage();
            player.Settle();
            sheet.Add(level.isCompleted ? "solved" : $"stage {level.levelState}", player.Screenshot());
        }
    }

    private static string Save(ContactSheet sheet, DirectoryInfo folder, string id)
    {
        string file = Path.Join(folder.FullName, id + ".png");
        try
        {
            folder.Create();
            File.WriteAllBytes(file, sheet.ToPng());
            return file;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{file}: {exception.Message}", LaunchException.CannotRun);
        }
    }
}
