namespace PellucorGames.DriftalModule.Attributes;

/// <summary>Marks a field or a settable property, static or not and of any visibility, as set by a remote key.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RemoteSettingAttribute(string name, bool useAsDefault = false, Parser parser = Parser.None) : Attribute
{
    /// <summary>The remote key.</summary>
    public string Name { get; } = name;

    /// <summary>Whether this member's value replaces a default that another member gave the same key.</summary>
    public bool UseAsDefault { get; } = useAsDefault;

    public Parser ParserType { get; } = parser;

    /// <summary>Whether the value is masked in log lines and on the debug page.</summary>
    public bool Secret { get; init; }
}
