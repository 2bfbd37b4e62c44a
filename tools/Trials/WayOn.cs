using PellucorGames.Engine.Headless;
using Smudge.Levels;

namespace Smudge.Trials;

/// <summary>Whether the player has a way on: a control that a tap reaches and that would do something, or an area to rub.</summary>
internal static class WayOn
{
    public static bool Exists() => Tappable().Any(LeadsOn) || Rubbable().Any();

    public static IEnumerable<SceneObject> Tappable() => Stage.FindAll<IClickHandler>()
        .Where(handler => handler is not Button { Interactable: false })
        .Select(handler => ((Component)handler).Owner)
        .Where(Player.CanBeTapped)
        .Distinct();

    /// <summary>An advert beside the game answers a tap, yet leads nowhere: it is no way on.</summary>
    private static bool LeadsOn(SceneObject target) => target.Name is not ("bannerAd" or "mrecAd");

    public static IEnumerable<ScratchArea> Rubbable() => Stage.Find<Level>() is { isCompleted: false } level
        ? Stage.FindAll<ScratchArea>()
            .Where(area => ScratchArea.ScratchingEnabled && area.InputEnabled && area.Meter.Fraction < 1)
            .Where(area => area.CoveredPoints(60).Any(point => Raycast.Top(point) is not { } hit || hit.IsWithin(level.Owner)))
        : [];
}
