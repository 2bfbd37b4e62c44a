/*
 * Translates a .NET type into the kind, name, library and primitive code by which NrbfWriter
 * describes classes, members and array elements.
 */
namespace PellucorGames.HoardelModule.Format;

/// <summary>How an MS-NRBF stream describes the type of an object, a member or an array's elements.</summary>
internal sealed record NrbfType(NrbfKind Kind, string Name = "", string? Library = null, byte PrimitiveCode = 0)
{
    public static NrbfType System(string name) => new(NrbfKind.SystemClass, name);

    /// <summary>
    /// Primitives are tested first because they are value types too. Enums and nullables fall to
    /// Object, so each value must carry its own type code.
    /// </summary>
    public static NrbfType Of(Type type) => type switch
    {
        _ when Primitives.Includes(type) => new(NrbfKind.Primitive, PrimitiveCode: Primitives.CodeOf(type)),
        _ when type == typeof(string) => new(NrbfKind.String),
        _ when type == typeof(object) || type.IsValueType => new(NrbfKind.Object),
        _ when RecordTypes.ElementOf(type) is { } element =>
            System($"System.Collections.Generic.List`1[[{element.FullName}, {element.Assembly.FullName}]]"),
        _ => new(NrbfKind.Class, type.ToString(), type.Assembly.FullName),
    };

    public NrbfType AsArray() => this with { Name = Name + "[]" };
}
