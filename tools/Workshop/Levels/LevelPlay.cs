using PellucorGames.Engine.Headless;
using Smudge.Boot;
using Smudge.Levels;

namespace Smudge.Workshop.Levels;

/// <summary>Plays the level on screen with the pointer, as a player would.</summary>
public static class LevelPlay
{
    /// <exception cref="PlayerException">No level is on screen.</exception>
    public static Level CurrentLevel(this Player player) =>
        Stage.Find<Level>() ?? throw new PlayerException("No level is on screen.");

    /// <summary>Waits until a level can be played.</summary>
    public static Level WaitForLevel(this Player player, double atMostSeconds = 60)
    {
        player.WaitUntil(() => Stage.Find<Level>() is { isCompleted: false }, atMostSeconds, "a level");
        player.Frames();
        return player.CurrentLevel();
    }

    /// <summary>Jumps to the level in a folder of that name. One that the order lacks is put at its end.</summary>
    /// <exception cref="PlayerException">The level does not load.</exception>
    public static Level OpenLevel(this Player player, string id)
    {
        player.WaitUntil(() => Stage.Find<Level>() is not null, 60, "the game");
        var app = AppInitialize.Instance;
        if (!app.levelOrderList.liste.Any(entry => entry.Id == id))
            app.levelOrderList = new([.. app.levelOrderList.liste, new(null, id)]);

        int place = Array.FindLastIndex(app.levelOrderList.liste, entry => entry.Id == id);
        app.levelCountInThisBuild = Math.Max(app.levelCountInThisBuild, place);
        GameManager.Instance.LevelSelector(place);
        var level = player.WaitForLevel();
        return level.Owner.Name == id ? level : throw new PlayerException($"The level \"{id}\" does not load.");
    }

    /// <summary>The stored strokes of the current stage, on the canvas.</summary>
    public static IReadOnlyList<Vector2[]> CurrentStrokes(this Level level) =>
        [.. level.Data.StrokesOf(level.levelState).Select(stroke => Array.ConvertAll(stroke, level.Picture().ToCanvas))];

    /// <summary>Plays the stored strokes of the current stage; false when they do not pass it.</summary>
    public static bool SolveStage(this Player player)
    {
        var level = player.CurrentLevel();
        int stage = level.levelState;
        foreach (var stroke in level.CurrentStrokes())
            player.Drag(stroke);
        return level.levelState > stage;
    }

    /// <exception cref="PlayerException">The stored strokes do not pass the current stage.</exception>
    public static void PassStage(this Player player)
    {
        var level = player.CurrentLevel();
        if (level.isCompleted)
            throw new PlayerException($"\"{level.Owner.Name}\" is already solved.");
        if (!player.SolveStage())
            throw new PlayerException($"The solution of \"{level.Owner.Name}\" does not pass stage {level.levelState}.");
    }

    /// <summary>Plays the stored solution up to the win, letting each stage's animation finish.</summary>
    /// <exception cref="PlayerException">A stage is not passed.</exception>
    public static void Solve(this Player player)
    {
        var level = player.CurrentLevel();
        while (!level.isCompleted)
        {
            player.PassStage();
            if (!level.isCompleted)
                player.Wait(3);
        }
    }

    /// <summary>Rubs all over the named areas in one stroke, and lifts.</summary>
    public static void Scrub(this Player player, params string[] areas) =>
        player.Drag([.. areas.SelectMany(area => player.Area(area).CoveredPoints())]);

    /// <summary>The erased share of an area, from 0 to 1.</summary>
    public static float Erased(this Player player, string area) => player.Area(area).Meter.Fraction;

    public static ScratchArea Area(this Player player, string area) => player.CurrentLevel().Picture().AreaOf(area);

    public static Skeleton Picture(this Level level) => level.skeleton ?? throw new PlayerException("The level has no picture.");
}
