namespace PellucorGames.VantroModule;

/// <summary>Which of a promo's picture lists to draw from.</summary>
public enum Resolution
{
    LowResolution = 0,
    MediumResolution = 1,
    HighResolution = 2,
}
