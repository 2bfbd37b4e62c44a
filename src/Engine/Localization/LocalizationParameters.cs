namespace PellucorGames.Engine;

/// <summary>The parameter values of the localised label on the same object. They go before the global ones.</summary>
public sealed class LocalizationParameters : Component
{
    private readonly Dictionary<string, string> _values = [];

    public string? GetParameterValue(string name) => _values.GetValueOrDefault(name);

    public void SetParameterValue(string name, string value)
    {
        _values[name] = value;
        Owner.Get<LocalizedLabel>()?.Localize();
    }
}
