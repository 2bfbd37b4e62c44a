namespace PellucorGames.Localization.Models;

/// <summary>Where the chosen language and the main table are kept.</summary>
public static class LocalizationConstants
{
    public const string PrefActiveLanguage = "PelLocalization_ActiveLanguage";
    public const string DefaultDataPath = "Config/MainDataStore";
}
