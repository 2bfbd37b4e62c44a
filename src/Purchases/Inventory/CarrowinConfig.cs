namespace PellucorGames.CarrowinModule;

/// <summary>The item catalogue, and when the inventory is written.</summary>
public sealed class CarrowinConfig : ModuleConfig, IValidated
{
    public Dictionary<string, Item?> itemDatabase { get; set; } = [];

    /// <summary>Whether every change is written at once, rather than on the global save event.</summary>
    public bool AutoSave { get; set; } = true;

    public override bool InternetRequired => false;

    public IEnumerable<string> Validate() => itemDatabase
        .Where(pair => pair.Key != pair.Value?.Id)
        .Select(pair => $"The item under \"{pair.Key}\" must have that id.");
}
