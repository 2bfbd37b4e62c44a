namespace Smudge.Boot;

/// <summary>The switches of a build. All of them are off in one that ships.</summary>
public sealed class BootConfig
{
    public bool showDevelopmentButtons { get; set; }
    public bool useOrderedLevelOrder { get; set; }
    public bool dontGetRemoteLevelCount { get; set; }
    public bool dontSendLevelEvent { get; set; }
    public bool dontShowADS { get; set; }
}
