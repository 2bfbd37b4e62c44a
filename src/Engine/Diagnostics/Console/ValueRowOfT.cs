using System.ComponentModel;
using System.Text.Json;

namespace PellucorGames.Engine;

/// <summary>A value row over a getter and, unless it is read-only, a setter. Records are typed in as JSON.</summary>
public sealed class ValueRow<T>(string name, Func<T> getter, Action<T>? setter, string category, int priority = 0)
    : ValueRow(name, category, priority)
{
    public override Type ValueType => typeof(T);
    public override bool IsReadOnly => setter is null;
    public override object? Value => getter();

    public override bool TrySet(string text)
    {
        if (setter is null || Parse(text) is not T value)
            return false;

        setter(value);
        return true;
    }

    private static object? Parse(string text)
    {
        try
        {
            var converter = TypeDescriptor.GetConverter(typeof(T));
            return converter.CanConvertFrom(typeof(string))
                ? converter.ConvertFromInvariantString(text)
                : JsonSerializer.Deserialize<T>(text, Json.General);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or JsonException)
        {
            return null;
        }
    }
}
