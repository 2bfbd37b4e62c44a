using System.Collections;
using System.Globalization;

namespace PellucorGames.Engine;

/// <summary>A row of the debug console that shows a value, read afresh each time, and may let a tester change it.</summary>
public abstract class ValueRow(string name, string category, int priority) : DebugRow(name, category, priority)
{
    public abstract Type ValueType { get; }
    public abstract bool IsReadOnly { get; }
    public abstract object? Value { get; }

    /// <summary>The value as the console shows it.</summary>
    public string Text => Describe(Value);

    /// <summary>Sets the value from what a tester typed; false when the row is read-only or the text is no such value.</summary>
    public abstract bool TrySet(string text);

    private static string Describe(object? value) => value switch
    {
        null => "",
        string text => text,
        IEnumerable items => string.Join(", ", items.Cast<object?>().Select(Describe)),
        _ when value.ToString() == value.GetType().ToString() => Json.Write(value),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
