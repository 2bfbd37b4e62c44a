namespace Smudge.Boot;

/// <summary>The switches of a build. All of them are off in one that ships.</summary>
public sealed class BootConfig
{
    public bool showDevelopmentButtons { get; init; }
    public bool useOrderedLevelOrder { get; init; }
    public bool dontGetRemoteLevelCount { get; init; }
    public bool dontSendLevelEvent { get; init; }
    public bool dontShowADS { get; init; }
}
