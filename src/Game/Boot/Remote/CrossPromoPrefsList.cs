namespace Smudge.Boot;

/// <summary>Which promotion follows which level.</summary>
public sealed record CrossPromoPrefsList(CrossPromoPrefs[] crossPromoPrefs);

/// <summary>A promotion after one level.</summary>
public sealed record CrossPromoPrefs(string? levelId, string? crossPromoType, string? crossPromoId)
{
    public const string ImageType = "0";
    public const string VideoType = "1";
}
