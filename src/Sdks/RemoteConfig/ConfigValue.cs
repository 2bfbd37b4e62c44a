using System.Globalization;

namespace PellucorGames.Sdks.RemoteConfig;

/// <summary>A remote value, which travels as text. Reading it as a kind that it is not throws.</summary>
public readonly record struct ConfigValue(string StringValue)
{
    public bool BooleanValue => AsBoolean ?? throw IsNot("a boolean");
    public long LongValue => AsLong ?? throw IsNot("an integer");
    public double DoubleValue => AsDouble ?? throw IsNot("a number");

    public bool? AsBoolean => bool.TryParse(StringValue, out bool value) ? value : AsLong is 0 or 1 ? AsLong == 1 : null;
    public long? AsLong => long.TryParse(StringValue, CultureInfo.InvariantCulture, out long value) ? value : null;

    public double? AsDouble =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)
            ? value
            : null;

    // The value may be a secret, so the message leaves it out.
    private static FormatException IsNot(string kind) => new($"The remote value is not {kind}.");
}
