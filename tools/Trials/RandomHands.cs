using PellucorGames.Engine.Headless;
using Smudge.Levels;
using Smudge.Workshop.Levels;

namespace Smudge.Trials;

/// <summary>A careless player: taps, drags, strokes of the solution, leaving and coming back, and the network coming and going.</summary>
internal static class RandomHands
{
    /// <summary>Does one thing at random, and lets at least a frame pass.</summary>
    /// <exception cref="PlayerException">A tap or drag lands where the player cannot reach.</exception>
    public static void Act(Player player, Random random)
    {
        switch (random.Next(100))
        {
            case < 40 when WayOn.Tappable().ToList() is { Count: > 0 } targets:
                player.Tap(targets[random.Next(targets.Count)].CanvasRect.Center());
                break;
            case < 55:
                player.Tap(Anywhere(random));
                break;
            case < 80:
                player.Drag([.. Enumerable.Range(0, random.Next(2, 9)).Select(_ => Anywhere(random))]);
                break;
            case < 88 when Stage.Find<Level>() is { isCompleted: false } level && level.CurrentStrokes() is { Count: > 0 } strokes:
                player.Drag(strokes[random.Next(strokes.Count)]);
                break;
            case < 92:
                player.Blur();
                player.Frames(random.Next(60));
                player.Focus();
                break;
            case < 96:
                Network.ForcedOffline = !Network.ForcedOffline;
                player.Frames();
                break;
            default:
                player.Wait(random.NextDouble() * 4);
                break;
        }
    }

    private static Vector2 Anywhere(Random random) => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.CanvasSize;
}
