namespace PellucorGames.HoardelModule;

/// <summary>The settings that all stores share.</summary>
public sealed class HoardelConfig : IValidated
{
    /// <summary>Every record's key comes from this. Change it, and every store on a player's device reads as corrupted.</summary>
    public required string KeyPhrase { get; set; }

    public IEnumerable<string> Validate()
    {
        if (KeyPhrase.Length != 100 || !KeyPhrase.All(char.IsAsciiLetterOrDigit))
            yield return "KeyPhrase must be 100 ASCII letters and digits.";
    }
}
