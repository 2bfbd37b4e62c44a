using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using PellucorGames.DriftalModule.Attributes;

namespace PellucorGames.DriftalModule;

/// <summary>One row of a class's remote-field table: a member that bears <see cref="RemoteSettingAttribute"/>.</summary>
public sealed class RemoteField
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The tables read so far: a class's members do not change while it runs.</summary>
    private static readonly ConcurrentDictionary<Type, RemoteField[]> Tables = new();

    private readonly MemberInfo _member;

    /// <summary>Whether the member is declared to take null. Read with the table, since finding it out is slow.</summary>
    private readonly bool _mayBeNull;

    private RemoteField(MemberInfo member, RemoteSettingAttribute marker, NullabilityInfoContext nullability)
    {
        (_member, Marker) = (member, marker);
        _mayBeNull = NullabilityState.NotNull != (member is FieldInfo field
            ? nullability.Create(field).ReadState
            : nullability.Create((PropertyInfo)member).ReadState);
    }

    public RemoteSettingAttribute Marker { get; }
    public string Name => _member.Name;
    public string Key => Marker.Name;
    public bool IsJson => Marker.ParserType == Parser.JSON;
    public Type Type => _member is FieldInfo member ? member.FieldType : Property.PropertyType;

    private PropertyInfo Property => (PropertyInfo)_member;

    /// <summary>
    /// The marked members of a class in the order they are declared, those of its bases first. Read once for each class,
    /// and safe from any thread.
    /// </summary>
    public static IReadOnlyList<RemoteField> TableOf(Type type) => Tables.GetOrAdd(type, ReadTable);

    /// <summary>
    /// The types of the members that the classes given hold as JSON, whose form the first binding of each would
    /// otherwise stop to learn. The tables read here are kept, which spares that binding their reflection too. Safe from
    /// any thread.
    /// </summary>
    public static IEnumerable<Type> JsonHeldTypes(IEnumerable<Type> configs) =>
        configs.SelectMany(TableOf).Where(field => field.IsJson).Select(field => field.Type);

    private static RemoteField[] ReadTable(Type type)
    {
        var nullability = new NullabilityInfoContext();
        return
        [
            .. type.BaseType is { } parent ? TableOf(parent) : [],
            .. from member in type.GetMembers(Declared)
               let marker = member.GetCustomAttribute<RemoteSettingAttribute>(inherit: false)
               where marker is not null
               // Fields and properties are numbered apart, but a property's storage is numbered among the fields.
               orderby (type.GetField($"<{member.Name}>k__BackingField", Declared) ?? member).MetadataToken
               select new RemoteField(member, marker, nullability),
        ];
    }

    public object? Read(object config) => _member is FieldInfo member ? member.GetValue(config) : Property.GetValue(config);

    /// <exception cref="InvalidCastException">The value is not of the member's type.</exception>
    public void Write(object config, object? value)
    {
        // Reflection alone would turn a missing number into 0.
        if (value is null ? !_mayBeNull : !Type.IsInstanceOfType(value))
            throw new InvalidCastException($"{Name} is a {Type.Name} and cannot hold {value?.GetType().Name ?? "null"}.");

        if (_member is FieldInfo member)
            member.SetValue(config, value);
        else
            Property.SetValue(config, value);
    }

    /// <exception cref="JsonException">The text is not a value that the member can hold.</exception>
    internal object? ParseJson(string text) =>
        JsonSerializer.Deserialize(text, Type, Json.General)
        ?? (_mayBeNull ? null : throw new JsonException("The value is null."));

    /// <summary>A value of this member as a log line may show it.</summary>
    internal string Show(object? value) =>
        Marker.Secret ? Secret.Mask(value) : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
