namespace PellucorGames.Toolwick;

/// <summary>The base of a bridge, which starts an outside SDK that several services share. It needs the network.</summary>
public abstract class SDKBridge<TBridge> : GuardedSingleton<TBridge> where TBridge : SDKBridge<TBridge>, new()
{
    /// <summary>The reported result; a failure until there is one.</summary>
    public InitializationResult InitializationResult => Outcome.State;

    private protected override LogFlags LogMask => LogFlags.All;
    private protected override bool NeedsNetwork => true;

    private protected override FormattableString CompletionLine =>
        $"{Late}Initialization complete with result: {InitializationResult}";
}
