namespace Smudge.Levels;

/// <summary>Turns the folder <c>Levels/id</c> into a level's objects, under a root that bears the id.</summary>
public static class LevelLoader
{
    public static string FolderOf(string? id) => "Levels/" + id;

    /// <summary>
    /// Reads a level's record, and then its picture and art on a worker, so that instantiating it next only makes its
    /// objects. Only the level that was asked for last is held.
    /// </summary>
    public static void ReadAhead(string? id)
    {
        // The record shares the sounds it names, which only the main thread may do; it is small beside the art.
        if (ReadData(id) is { } data)
            Assets.ReadAhead(FolderOf(id), () => ReadOrNull(id, data));
    }

    /// <summary>Null when the level is missing, or is faulty; a fault is logged with its file.</summary>
    public static Level? Instantiate(string? id, SceneObject parent)
    {
        try
        {
            using var level = Assets.TakeAhead<ReadLevel>(FolderOf(id)) ?? Read(id);
            return level is null ? null : new Template(id!, root => Build(root, level)).Instantiate(parent).Require<Level>();
        }
        catch (Exception exception)
        {
            // Levels are data that anyone may edit, and no slip in one may leave the player without a picture.
            Log.Error($"content/{FolderOf(id)}: {exception.Message}");
            return null;
        }
    }

    private static ReadLevel? Read(string? id) => ReadData(id) is { } data ? Read(id, data) : null;

    /// <summary>The level's record, which shares the sounds it names, and so is read on the main thread.</summary>
    private static LevelData? ReadData(string? id) => SafePath.IsPlain(id) ? Assets.Parse<LevelData>(FolderOf(id) + "/level") : null;

    /// <summary>Everything else, which touches no object and no shared asset, so that it may be done on a worker.</summary>
    private static ReadLevel Read(string? id, LevelData data)
    {
        string svg = Assets.LoadText(FolderOf(id) + "/picture.svg") ?? throw new InvalidDataException("There is no picture.svg.");

        // Read now, so that a malformed solution is a fault of the load and not of whoever follows it.
        for (int stage = 0; stage < data.solution.Length; stage++)
            data.StrokesOf(stage);

        var lines = data.eraseStates.Concat(data.protectStates).SelectMany(rule => rule.eraseProgression);
        var followed = data.followBones.SelectMany(pair => new[] { pair.part, pair.target });
        return new ReadLevel(data, SkeletonArt.Read(svg, new Rig
        {
            Animations = data.animations,
            Pivots = data.pivots,
            Areas = [.. lines.Select(line => line.area)],
            Parts = [.. data.colorOnHint.Select(tint => tint.part), .. followed],
        }));
    }

    private static ReadLevel? ReadOrNull(string? id, LevelData data)
    {
        try
        {
            return Read(id, data);
        }
        catch (Exception)
        {
            // The level is read again when it is wanted, and the fault is reported then.
            return null;
        }
    }

    private static void Build(SceneObject root, ReadLevel level)
    {
        var data = level.Data;
        root.Layer = Layers.Picture;
        var skeleton = Skeleton.AddTo(root.Stretched().AddChild("picture"), level.Art);

        root.Add(new Level
        {
            Data = data,
            skeleton = skeleton,
            eraseStates = [.. data.eraseStates.Select(rule => new EraseState(rule.stage, LinesOf(rule), rule.animSeq))],
            protectStates = [.. data.protectStates.Select(rule => new ProtectState(rule.stage, LinesOf(rule)))],
        });
        CompanionBuilder.AddAll(root, skeleton, data);
        AddSounds(root, data);

        EraseProgression[] LinesOf(RuleData rule) => Array.ConvertAll(rule.eraseProgression, line => new EraseProgression(
            skeleton.AreaOf(line.area).Meter,
            line.minScore,
            line.shouldErase,
            line.keepOnFinish,
            line.protectOnThisState,
            line.excludeFromResets));
    }

    /// <exception cref="InvalidDataException">No rule names a group of that id.</exception>
    public static ScratchArea AreaOf(this Skeleton skeleton, string id) =>
        skeleton.Parts.GetValueOrDefault(id)?.Area ?? throw new InvalidDataException($"There is no area \"{id}\".");

    private static void AddSounds(SceneObject root, LevelData data)
    {
        if (data.startSounds.Length > 0)
            root.Add(new LevelStartSoundEffect { soundEffects = data.startSounds });
        foreach (var stage in data.stageSounds)
            root.Add(new LevelStageSoundEffect { state = stage.state, soundEffects = stage.soundEffects ?? [] });
        if (data.endSounds.Length > 0)
            root.Add(new LevelEndEffectSound { soundEffects = data.endSounds, stopLevelStartLoopSounds = true });
    }

    /// <summary>A level's record and its art, read and not yet built.</summary>
    private sealed record ReadLevel(LevelData Data, SkeletonArt Art) : IDisposable
    {
        public void Dispose() => Art.Dispose();
    }
}
