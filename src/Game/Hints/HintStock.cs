namespace Smudge.Hints;

/// <summary>What the preferences hold about hints.</summary>
public static class HintStock
{
    public static int Count
    {
        get => Preferences.GetInt("HintCount");
        set => Preferences.SetInt("HintCount", value);
    }

    /// <summary>Rewarded hints watched since the last offer.</summary>
    public static int rwHintCount
    {
        get => Preferences.GetInt("RwHintCount");
        set => Preferences.SetInt("RwHintCount", value);
    }

    /// <summary>Whether the player has ever bought through a hint offer.</summary>
    public static bool HasBoughtOffer
    {
        get => Preferences.GetInt("Rw10Hint") != 0;
        set => Preferences.SetInt("Rw10Hint", value ? 1 : 0);
    }
}
