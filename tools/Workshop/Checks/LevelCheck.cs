/*
 * Replays each level's stored solution under different conditions and reports what goes wrong
 * against that level's level.json. For one level the data is checked first, then the solution with
 * each brush, then careless strokes, hints and the final picture. The later checks need a solution
 * that passes, so they are skipped when it fails with every brush. All of them share one player
 * and one running game: each reopens the level before it plays, and the selected eraser carries
 * over from one to the next.
 */
using SkiaSharp;
using PellucorGames.Engine.Headless;
using Smudge.Erasers;
using Smudge.Levels;
using Smudge.Workshop.Levels;

namespace Smudge.Workshop.Checks;

/// <summary>Plays each level with the pointer and names what a player would find wrong with it; see docs/levels.md.</summary>
internal static class LevelCheck
{
    /// <summary>
    /// In canvas units, as it is added to points already converted from the picture.
    /// </summary>
    private const float Shake = 12;
    /// <summary>
    /// In picture units, where the picture runs from 0 to 1000 each way.
    /// </summary>
    private const float ScrubSpacing = 40;
    private const float ChangedShare = 0.01f;

    public static IEnumerable<Problem> Run(Player player, IReadOnlyList<string> ids)
    {
        foreach (string id in ids)
        {
            var faults = new List<string>();
            try
            {
                // The checks run lazily, so they are enumerated here, inside the try. Faults found
                // before an exception stay in the list, and the exception's message joins them.
                faults.AddRange(FaultsOf(player, id));
            }
            catch (PlayerException exception)
            {
                faults.Add(exception.Message);
            }
            catch (InvalidDataException exception)
            {
                faults.Add(exception.Message);
            }

            // One missing animation can be named by several rules, and would otherwise be reported
            // for each.
            foreach (string fault in faults.Distinct())
                yield return new(LevelLoader.FolderOf(id) + "/level.json", fault);
        }
    }

    private static IEnumerable<string> FaultsOf(Player player, string id)
    {
        var level = player.PutOnBench(id);
        var data = level.Data;
        if (!Localization.HasTerm("Level/Level" + id))
            yield return $"There is no caption \"Level/Level{id}\" in the text tables.";
        foreach (string name in NamedAnimations(data).Where(name => !data.animations.ContainsKey(name)))
            yield return $"There is no animation \"{name}\".";
        // Too few stages is a fault, as with 2 stored stages for a level that finishes on 3; extra
        // ones are not reported.
        if (data.solution.Length < data.finishOnStage)
            yield return $"The solution has {data.solution.Length} stages, and the level {data.finishOnStage}.";

        // Each brush plays the level twice, with a steady hand and a shaken one. ToList makes all
        // these plays happen now, before the eraser is set back.
        var misses = (
            from brush in Brushes()
            from shake in (float[])[0, Shake]
            let stage = Plays(player, id, brush, shake)
            where stage is not null
            select (brush, shake, stage)).ToList();
        // The plays leave the last brush selected; the remaining checks use the first eraser.
        ErasersManager.Instance.SetEraser(ErasersManager.firstEraserId);
        // With 3 brushes there are 6 plays, and 6 misses mean that the solution itself is wrong.
        // One line then names the earliest stage that failed, and the checks below are left out
        // because they rely on passing stages.
        if (misses.Count == Brushes().Count() * 2)
        {
            yield return $"The solution does not pass stage {misses.Min(miss => miss.stage)}.";
            yield break;
        }

        foreach (var (brush, shake, stage) in misses)
        {
            string hand = shake > 0 ? $", with a hand {Shake} units off," : "";
            yield return $"The solution does not pass stage {stage}{hand} with the brush \"{brush.brush}\".";
        }

        foreach (string fault in Misses(player, id))
            yield return fault;
        foreach (string fault in Hints(player, id))
            yield return fault;
        foreach (string fault in Payoff(player, id))
            yield return fault;
    }

    /// <summary>
    /// A level without animations need not name a start or an end; an animation without a next one
    /// adds nothing.
    /// </summary>
    private static IEnumerable<string> NamedAnimations(LevelData data) =>
    [
        .. data.animations.Count > 0 ? [data.startAnimation, data.endAnimation] : Array.Empty<string>(),
        .. data.eraseStates.SelectMany(rule => rule.animSeq).Select(step => step.animToPlay),
        .. data.animations.Values.Select(animation => animation.next).OfType<string>(),
    ];

    /// <summary>One eraser for each brush: the cursor's offset moves only its picture.</summary>
    private static IEnumerable<EraserData> Brushes() =>
        ErasersManager.Instance.erasers.SelectMany(kind => kind.ereasers).DistinctBy(eraser => eraser.brush);

    /// <summary>Null when the solution wins; otherwise the stage that it does not pass.</summary>
    private static int? Plays(Player player, string id, EraserData brush, float shake)
    {
        var level = player.PutOnBench(id);
        ErasersManager.Instance.SetEraser(brush.Id);
        while (!level.isCompleted)
        {
            int stage = level.levelState;
            // Counts on through all strokes of the stage, so the wander does not restart with
            // each. With a shake of 12, point 0 moves by (12, 0) and point 1 by about (-8.8, 8.1).
            int point = 0;
            foreach (var stroke in level.CurrentStrokes())
                player.Drag([.. stroke.Select(at => at + Shaken(point++, shake))]);
            // An unchanged stage after all its strokes means a miss; returning also keeps the loop
            // from repeating it forever.
            if (level.levelState == stage)
                return stage;
            player.Settle();
        }

        return null;
    }

    /// <summary>A hand that wanders round the line, never further than <paramref name="shake"/>.</summary>
    private static Vector2 Shaken(int point, float shake) => new Vector2(MathF.Cos(point * 2.4f), MathF.Sin(point * 2.4f)) * shake;

    /// <summary>At each stage, a tap and a scrub of the whole picture pass nothing, and are undone.</summary>
    private static IEnumerable<string> Misses(Player player, string id)
    {
        // The level in first place may be passed by a scrub, but not by a tap.
        bool isFirst = LevelShelf.PlaceOf(id) == 1;
        for (int stage = 0; stage < player.PutOnBench(id).Data.finishOnStage; stage++)
        {
            var level = ReachStage(player, id, stage);
            // Taps where the solution begins, or the middle of the picture when the stage has no
            // stroke.
            var first = level.CurrentStrokes() is [[var start, ..], ..] ? start : level.Picture().ToCanvas(new(500, 500));
            player.Tap(first);
            if (level.levelState > stage)
                yield return $"A tap passes stage {stage}.";

            // Starts afresh, so that the tap cannot affect the scrub.
            level = ReachStage(player, id, stage);
            // Earlier stages may rightly have erased something, so the scrub is compared with this
            // state and not with zero.
            var before = Erased(level);
            player.Drag(Zigzag(level));
            player.Frames();
            if (level.levelState > stage && !isFirst)
                yield return $"Scrubbing the whole picture passes stage {stage}.";
            // Only a stroke that passed nothing has to be undone.
            if (level.levelState == stage)
            {
                foreach (var area in level.scratchCardManagers.Where(area => Math.Abs(area.Meter.Fraction - before[area]) > 0.001f))
                    yield return $"After a stroke that passes nothing at stage {stage}, \"{area.Owner.Name}\" stays erased.";
            }
        }
    }

    /// <summary>
    /// Gets there by playing the solution from the start; a stage that does not pass throws, and
    /// Run reports it.
    /// </summary>
    private static Level ReachStage(Player player, string id, int stage)
    {
        var level = player.PutOnBench(id);
        while (level.levelState < stage)
        {
            player.PassStage();
            player.Settle();
        }

        return level;
    }

    private static Dictionary<ScratchArea, float> Erased(Level level) =>
        level.scratchCardManagers.ToDictionary(area => area, area => area.Meter.Fraction);

    /// <summary>Rows across the whole picture, close enough for the smallest brush to leave nothing.</summary>
    private static Vector2[] Zigzag(Level level)
    {
        var points = new List<Vector2>();
        // Every other row runs backwards, so the stroke moves down along the edge instead of
        // crossing back. A spacing of 40 gives 26 rows and 52 points.
        for (float y = 0, row = 0; y <= 1000; y += ScrubSpacing, row++)
        {
            float from = row % 2 == 0 ? 0 : 1000;
            points.Add(level.Picture().ToCanvas(new(from, y)));
            points.Add(level.Picture().ToCanvas(new(1000 - from, y)));
        }

        return [.. points];
    }

    private static IEnumerable<string> Hints(Player player, string id)
    {
        var level = player.PutOnBench(id);
        var faults = new List<string>();
        while (!level.isCompleted)
        {
            player.ShowHint();
            // Looks partway through the pulse, when a hinted area should be tinted.
            player.Skip(Level.PulseSeconds / 2);
            if (!level.scratchCardManagers.Any(IsPulsing))
                faults.Add($"A hint pulses nothing visible at stage {level.levelState}.");
            player.PassStage();
            player.Settle();
        }

        return faults;

        // An area counts only if the player could see it pulse: active, not wholly erased, tinted,
        // and at least partly on the canvas.
        static bool IsPulsing(ScratchArea area) =>
            area.Owner.IsActiveInTree && area.Meter.Fraction < 1 && area.Image.Color != Color.White && Shown(area.Owner.CanvasRect);
    }

    private static bool Shown(SKRect rect) => rect.IntersectsWith(SKRect.Create(Screen.CanvasSize.X, Screen.CanvasSize.Y));

    private static IEnumerable<string> Payoff(Player player, string id)
    {
        var level = player.PutOnBench(id);
        // Lets the opening picture appear before it is captured.
        player.Skip(0.25);
        using var start = player.Screenshot();
        player.Solve();
        player.Settle();
        using var solved = player.Screenshot();
        if (ShareChanged(start, solved, player.Picture(level)) < ChangedShare)
            yield return "The solved picture looks like the first.";

        // An area that any erase rule wants erased is no decoy, even if another rule protects it.
        var erased = level.Data.eraseStates.SelectMany(rule => rule.eraseProgression).Where(line => line.shouldErase)
            .Select(line => line.area).ToHashSet();
        var decoys = level.Data.eraseStates.Concat(level.Data.protectStates).SelectMany(rule => rule.eraseProgression)
            .Select(line => line.area).Where(area => !erased.Contains(area)).Distinct();
        // Some rubbing on a decoy is tolerated: 0.4 erased passes, 0.6 is reported.
        foreach (string decoy in decoys.Where(decoy => player.Area(decoy).Meter.Fraction > 0.5f))
            yield return $"The decoy \"{decoy}\" has vanished from the solved picture.";
    }

    /// <summary>
    /// Cut to the screen, so that the pixel loops stay inside the screenshots.
    /// </summary>
    private static SKRectI Picture(this Player player, Level level) => SKRectI.Intersect(
        SKRectI.Round(Screen.CanvasToPixels.Map(level.Picture().Owner.CanvasRect)), SKRectI.Create(Screen.PixelSize));

    private static float ShareChanged(SKBitmap first, SKBitmap second, SKRectI within)
    {
        int changed = 0;
        for (int y = within.Top; y < within.Bottom; y += 2)
        {
            for (int x = within.Left; x < within.Right; x += 2)
            {
                if (first.GetPixel(x, y) != second.GetPixel(x, y))
                    changed++;
            }
        }

        // Every second pixel is sampled both ways, hence the quarter: 100 by 100 pixels give 2500
        // samples, and 25 changed ones make 0.01. The minimum of 1 avoids dividing by zero when
        // the picture is off the screen.
        return changed / Math.Max(1f, within.Width * within.Height / 4f);
    }
}
