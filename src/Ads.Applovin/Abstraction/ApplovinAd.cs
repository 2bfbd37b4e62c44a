using PellucorGames.Toolwick;

namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>What all the service's ad objects share: its settings and logger, and load blocking.</summary>
public abstract class ApplovinAd : AdEventSource
{
    private bool _blockLoad;
    private bool _loadRequested;

    private protected static ApplovinMediationService Service => ApplovinMediationService.Instance;
    private protected static ApplovinMediationServiceConfig ServiceConfig => Service.Settings;
    private protected static Logger Logger => Service.Logger;

    /// <summary>What the class's own lines begin with.</summary>
    private protected virtual string LogTag => "";

    private protected virtual BlockingLines BlockingLines => default;

    public virtual void Load()
    {
        if (!_blockLoad)
        {
            LoadUnblocked();
            return;
        }

        Trace(BlockingLines.Held);
        _loadRequested = true;
    }

    private protected abstract void LoadUnblocked();

    private protected void HoldLoads()
    {
        _blockLoad = true;
        Trace(BlockingLines.Blocked);
    }

    private protected void ReleaseLoads()
    {
        _blockLoad = false;
        Trace(BlockingLines.Unblocked);
        if (!_loadRequested)
            return;

        Trace(BlockingLines.Replayed);
        _loadRequested = false;
        Load();
    }

    /// <summary>Writes a tagged debug line, unless there is none to write.</summary>
    private protected void Trace(string? line, params ReadOnlySpan<object?> values)
    {
        if (line is not null)
            Logger.Debug(LogTag + line, values);
    }
}
