using PellucorGames.DataUsageConsent;
using PellucorGames.Engine.Headless;
using Smudge.Boot;
using Smudge.Levels;

namespace Smudge.Workshop.Levels;

/// <summary>Opens levels on the <see cref="Bench"/>, any number of times and in any order, with nothing in front of them.</summary>
internal static class BenchPlay
{
    private const double LongFrame = 0.25;
    private const double StageSeconds = 3;
    private const double CelebrationSeconds = 5;

    /// <summary>Opens a level afresh under its own number, launching the game first when it has not begun.</summary>
    /// <exception cref="PlayerException">The game or the level does not load.</exception>
    public static Level PutOnBench(this Player player, string id)
    {
        if (Time.FrameCount == 0)
        {
            Preferences.SetInt(DataUsageConsentManager.ConsentKey, 1);
            player.WaitForLevel();

            // A lent eraser would change the brush, and its pop-up would cover the win.
            AppInitialize.Instance.remoteData.eraserLevelTick = 0;
        }

        Preferences.SetInt(LevelProgress.CountKey, LevelShelf.PlaceOf(id));
        return player.OpenLevel(id);
    }

    /// <summary>Lets time pass in a few long frames.</summary>
    public static void Skip(this Player player, double seconds)
    {
        for (; seconds > 0; seconds -= LongFrame)
            player.Host.Step(Math.Min(seconds, LongFrame));
    }

    /// <summary>Waits out the animations of the stage that was just passed, or the celebration.</summary>
    public static void Settle(this Player player) =>
        player.Skip(player.CurrentLevel().isCompleted ? CelebrationSeconds : StageSeconds);

    /// <summary>Uses a hint without paying for it.</summary>
    public static void ShowHint(this Player player)
    {
        GameManager.Instance.UseHint();
        player.Frames();
    }
}
