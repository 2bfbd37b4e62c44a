using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace PellucorGames.Engine;

/// <summary>
/// How <see cref="Json"/> learns a type's members: from the descriptions that an assembly had written when it was
/// built, else by reflection. A written one reads and writes exactly as reflection would, without the work of finding
/// the members and compiling a reader for each at run time.
/// </summary>
public sealed class JsonTypes : IJsonTypeInfoResolver
{
    private static readonly DefaultJsonTypeInfoResolver Reflection = new();

    private IJsonTypeInfoResolver[] _written = [];

    internal JsonTypes() { }

    /// <summary>
    /// Adds an assembly's written descriptions. An assembly adds its own as it is loaded, before its code first reads
    /// or writes; a type already met keeps the description it was first given.
    /// </summary>
    public void Add(IJsonTypeInfoResolver written)
    {
        lock (Reflection)
            _written = [.. _written, written];
    }

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        foreach (var written in _written)
        {
            if (written.GetTypeInfo(type, options) is { } info)
                return info;
        }

        return Reflection.GetTypeInfo(type, options);
    }
}
