using PellucorGames.Engine.Headless;
using SkiaSharp;
using Smudge.Erasers;
using Smudge.Levels;
using Smudge.Workshop.Levels;

namespace Smudge.Workshop.Checks;

/// <summary>Plays every level with the pointer, as a player would, and names what would let that player down.</summary>
internal static class LevelCheck
{
    /// <summary>Picture units that a shaky hand strays from the solution.</summary>
    private const float Shake = 12;

    /// <summary>The share of the picture's pixels that must change for a change to be seen.</summary>
    private const float Noticeable = 0.002f;

    public static IEnumerable<Problem> Run(Player player) => LevelShelf.Ids.SelectMany(id => Of(player, id)).ToList();

    private static IEnumerable<Problem> Of(Player player, string id)
    {
        var faults = new List<string>();
        try
        {
            Check(player, id, faults);
        }
        catch (PlayerException exception)
        {
            faults.Add(exception.Message);
        }
        finally
        {
            ErasersManager.Instance.SetEraser(ErasersManager.firstEraserId);
        }

        return faults.Distinct().Select(fault => new Problem(LevelLoader.FolderOf(id), fault));
    }

    private static void Check(Player player, string id, List<string> faults)
    {
        var level = player.PutOnBench(id);
        faults.AddRange(NamesOf(level, id));
        if (level.Data.solution.Length < level.Data.finishOnStage)
        {
            faults.Add($"The solution has {level.Data.solution.Length} stages, and the level {level.Data.finishOnStage}.");
            return;
        }

        Try(() => SolvesWithEveryBrush(player, id, faults));
        Try(() => HintsAndPaysOff(player, id, faults));
        for (int stage = 0; stage < level.Data.finishOnStage; stage++)
            Try(() => ResistsRandomRubbing(player, id, stage, faults));

        void Try(Action part)
        {
            try
            {
                part();
            }
            catch (PlayerException exception)
            {
                faults.Add(exception.Message);
            }
        }
    }

    private static IEnumerable<string> NamesOf(Level level, string id)
    {
        if (!GameManager.Instance.HasTerm("Level/Level" + id))
            yield return $"The caption \"Level/Level{id}\" is missing.";
        if (level.Data.emoji is null)
            yield return "It has no emoji.";

        var picture = level.Picture();
        var named = level.Data.eraseStates.SelectMany(rule => rule.animSeq).Select(step => step.animToPlay)
            .Prepend(level.Data.endAnimation).Prepend(level.Data.startAnimation);
        foreach (string animation in named.Distinct().Where(name => !picture.HasAnimation(name)))
            yield return $"There is no animation \"{animation}\".";
    }

    /// <summary>Rule 1: the solution, steady and shaky, with each brush that an eraser brings.</summary>
    private static void SolvesWithEveryBrush(Player player, string id, List<string> faults)
    {
        var failures = new List<(string Hand, int Stage, string Brush)>();
        foreach (var eraser in ErasersManager.Instance.Listed.DistinctBy(eraser => eraser.brush))
        {
            foreach (bool shaky in new[] { false, true })
            {
                var level = player.PutOnBench(id);
                ErasersManager.Instance.SetEraser(eraser.Id);
                while (!level.isCompleted)
                {
                    if (!Pass(player, level, shaky))
                    {
                        failures.Add((shaky ? "a shaky hand" : "a steady hand", level.levelState, Path.GetFileName(eraser.brush)));
                        break;
                    }

                    player.Settle();
                }
            }
        }

        foreach (var group in failures.GroupBy(failure => (failure.Hand, failure.Stage)))
        {
            string brushes = string.Join(", ", group.Select(failure => failure.Brush));
            faults.Add($"With {group.Key.Hand}, the solution does not pass stage {group.Key.Stage} with the brushes {brushes}.");
        }
    }

    /// <summary>Rules 4 and 5: a hint shows at every stage, and the win changes the picture but keeps every decoy.</summary>
    private static void HintsAndPaysOff(Player player, string id, List<string> faults)
    {
        var plain = Shots(player, id, hinted: false);
        var hinted = Shots(player, id, hinted: true);
        var level = player.CurrentLevel();
        var card = PixelRect(level.Picture().Owner.CanvasRect);
        for (int stage = 0; stage < level.Data.finishOnStage; stage++)
        {
            if (ChangedShare(plain[stage], hinted[stage], card) < Noticeable)
                faults.Add($"A hint shows nothing at stage {stage}.");
        }

        if (ChangedShare(plain[0], plain[^1], card) < Noticeable * 10)
            faults.Add("The solved picture looks like the first.");

        foreach (string decoy in DecoysOf(level.Data).Where(decoy => player.Erased(decoy) >= 1))
            faults.Add($"The decoy \"{decoy}\" has vanished at the win.");

        foreach (var shot in plain.Concat(hinted))
            shot.Dispose();
    }

    /// <summary>The picture at each stage, with or without a hint, at the same moments; and once solved.</summary>
    private static List<SKBitmap> Shots(Player player, string id, bool hinted)
    {
        var shots = new List<SKBitmap>();
        var level = player.PutOnBench(id);
        while (!level.isCompleted)
        {
            if (hinted)
                player.ShowHint();
            else
                player.Frames();
            player.Skip(Level.PulseSeconds);
            shots.Add(player.Screenshot());
            if (!Pass(player, level, shaky: false))
                throw new PlayerException($"The solution does not pass stage {level.levelState}.");
            player.Settle();
        }

        shots.Add(player.Screenshot());
        return shots;
    }

    /// <summary>Rules 2 and 3: at a stage, neither a tap nor scrubbing everything passes, and what is undone is whole again.</summary>
    private static void ResistsRandomRubbing(Player player, string id, int stage, List<string> faults)
    {
        var level = player.PutOnBench(id);
        for (int passed = 0; passed < stage; passed++)
        {
            Pass(player, level, shaky: false);
            player.Settle();
        }

        var areas = level.scratchCardManagers.Where(area => area.Owner.IsActiveInTree).ToList();
        foreach (var area in areas)
        {
            var before = FractionsOf(level);
            player.Tap(area.Owner.CanvasRect.Center());
            if (level.levelState != stage)
            {
                faults.Add($"A tap on \"{area.Owner.Name}\" passes stage {stage}.");
                return;
            }

            NoteLeftovers(level, before, $"a tap on \"{area.Owner.Name}\"", stage, faults);
        }

        var beforeScrub = FractionsOf(level);
        player.Drag([.. areas.SelectMany(area => area.CoveredPoints())]);
        if (level.levelState == stage)
            NoteLeftovers(level, beforeScrub, "scrubbing everything", stage, faults);
        else if (LevelShelf.PlaceOf(id) > 1)
            faults.Add($"Scrubbing the whole picture passes stage {stage}.");
    }

    private static void NoteLeftovers(Level level, Dictionary<ScratchArea, float> before, string stroke, int stage, List<string> faults)
    {
        foreach (var (area, fraction) in FractionsOf(level).Where(pair => Math.Abs(pair.Value - before[pair.Key]) > 0.001f))
            faults.Add($"After {stroke} at stage {stage} is undone, \"{area.Owner.Name}\" stays {fraction:P0} erased.");
    }

    private static Dictionary<ScratchArea, float> FractionsOf(Level level) =>
        level.scratchCardManagers.ToDictionary(area => area, area => area.Meter.Fraction);

    /// <summary>Plays the current stage's strokes; a shaky hand strays by <see cref="Shake"/> from every point.</summary>
    private static bool Pass(Player player, Level level, bool shaky)
    {
        int stage = level.levelState;
        var strokes = level.Data.StrokesOf(stage);
        for (int k = 0; k < strokes.Count; k++)
        {
            var points = strokes[k].Select((point, i) => shaky ? point + Stray(i + (k * 7)) : point);
            player.Drag([.. points.Select(level.Picture().ToCanvas)]);
        }

        return level.levelState > stage;

        static Vector2 Stray(int step) => Shake * new Vector2(MathF.Cos(step * 2.4f), MathF.Sin(step * 2.4f));
    }

    /// <summary>The areas that no rule wants erased.</summary>
    private static IEnumerable<string> DecoysOf(LevelData data)
    {
        var lines = data.eraseStates.Concat(data.protectStates).SelectMany(rule => rule.eraseProgression).ToList();
        var wanted = lines.Where(line => line.shouldErase).Select(line => line.area).ToHashSet();
        return lines.Select(line => line.area).Distinct().Where(area => !wanted.Contains(area));
    }

    private static SKRectI PixelRect(SKRect canvas)
    {
        var (topLeft, bottomRight) = (Screen.ToPixels(new(canvas.Left, canvas.Top)), Screen.ToPixels(new(canvas.Right, canvas.Bottom)));
        return SKRectI.Round(new SKRect(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y));
    }

    private static float ChangedShare(SKBitmap first, SKBitmap second, SKRectI rect)
    {
        rect.Intersect(new SKRectI(0, 0, Math.Min(first.Width, second.Width), Math.Min(first.Height, second.Height)));
        int changed = 0;
        for (int y = rect.Top; y < rect.Bottom; y++)
        {
            for (int x = rect.Left; x < rect.Right; x++)
            {
                var (a, b) = (first.GetPixel(x, y), second.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 48)
                    changed++;
            }
        }

        return rect.Width * rect.Height == 0 ? 0 : (float)changed / (rect.Width * rect.Height);
    }
}
