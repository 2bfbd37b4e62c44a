namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>
/// What the ad module sees of a full-screen format: one unit or several, chosen once. Its load block is its own, so the
/// loads that several units start among themselves are never held.
/// </summary>
public abstract class BusinessVideoAd : ForwardingFullScreenAd
{
    private protected BusinessVideoAd(IAdFullScreen current)
    {
        Current = current;
        RegisterEvents(current);
    }

    private protected override IAdFullScreen Current { get; }

    /// <summary>What the log says of each request; {0} is the object that gets it.</summary>
    private protected abstract (string Initialize, string Load, string Show) RequestLines { get; }

    public override void Initialize()
    {
        Trace(RequestLines.Initialize, Current);
        Current.Initialize();
    }

    public override void Show(string? adTag = null)
    {
        Trace(RequestLines.Show, Current);
        Current.Show(adTag);
    }

    private protected override void LoadUnblocked()
    {
        Trace(RequestLines.Load, Current);
        Current.Load();
    }
}
