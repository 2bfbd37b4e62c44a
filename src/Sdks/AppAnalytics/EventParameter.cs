namespace PellucorGames.Sdks.AppAnalytics;

/// <summary>A named integer, floating-point number or text: the only values that an event can carry.</summary>
public sealed class EventParameter
{
    public EventParameter(string name, long value) => (Name, Value) = (name, value);

    public EventParameter(string name, double value) => (Name, Value) = (name, value);

    public EventParameter(string name, string? value) => (Name, Value) = (name, value ?? "");

    public string Name { get; }
    public object Value { get; }
}
