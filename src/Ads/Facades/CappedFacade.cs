using System.Globalization;

namespace PellucorGames.LumoraModule;

/// <summary>The facade of a full-screen ad that waits between shows.</summary>
/// <param name="noun">What the log calls the format in the middle of a sentence.</param>
public abstract class CappedFacade(string name, string noun) : FullScreenFacade(name), IAdCapHandler
{
    public event Action? Capped;

    public bool IsCapped => Cooldown > 0;
    public double Cooldown => (NextShowTime - Time.UtcNow).TotalSeconds;

    public DateTime NextShowTime
    {
        get => Lumora.Hoardel.Get(NextShowTimeKey, Time.UtcNow);
        set => Lumora.Hoardel.Set(NextShowTimeKey, value);
    }

    /// <summary>Seconds from the start of a first session to the first show.</summary>
    private protected abstract int FirstShowCap { get; }

    /// <summary>Seconds from a close to the next show.</summary>
    private protected abstract int ShowCap { get; }

    private protected abstract string NextShowTimeKey { get; }

    private protected override void Attach(IAdFullScreen ad)
    {
        base.Attach(ad);
        if (Lumora.FirstSession)
            NextShowTime = Time.UtcNow.AddSeconds(FirstShowCap);
        LogNextShowTime();
    }

    private protected override void ShowOn(IAdFullScreen ad, string? adTag)
    {
        if (IsCapped)
            OnFailedToShow();
        else
            ad.Show(adTag);
    }

    private protected override void OnFailedToShow()
    {
        RaiseFailedToShow();
        if (IsCapped)
        {
            Logger.Error("Can't show " + noun + ". Wait {0} seconds...", Cooldown);
            Capped?.Invoke();
        }
        else if (AutoLoadAfterClose)
        {
            Load();
        }
    }

    private protected override void OnClosed(bool watched)
    {
        if (AutoLoadAfterClose)
        {
            NextShowTime = Time.UtcNow.AddSeconds(ShowCap);
            LogNextShowTime();
        }

        FinishShow(watched: true);
    }

    private void LogNextShowTime() => Logger.Debug($"{NextShowTimeKey} is {NextShowTime.ToString(CultureInfo.InvariantCulture)}");
}
