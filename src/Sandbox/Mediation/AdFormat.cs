namespace PellucorGames.Sandbox.Mediation;

/// <summary>A format's label in reports, its name on screen, and the US dollars that one impression usually pays.</summary>
internal sealed record AdFormat(string Label, string Name, double UsualRevenue)
{
    public static readonly AdFormat Banner = new("BANNER", "Banner", 0.0004);
    public static readonly AdFormat Mrec = new("MREC", "MREC", 0.001);
    public static readonly AdFormat Interstitial = new("INTER", "Interstitial", 0.008);
    public static readonly AdFormat Rewarded = new("REWARDED", "Rewarded video", 0.015);
    public static readonly AdFormat AppOpen = new("APPOPEN", "App open", 0.005);
}
