using System.Globalization;
using System.Text.Json;
using PellucorGames.DriftalModule.Attributes;

namespace PellucorGames.DriftalModule;

/// <summary>How a remote field is named and held in the cache.</summary>
public static class DriftalUtility
{
    public static string GetCacheId(string? key, object config, RemoteField field) =>
        string.IsNullOrWhiteSpace(key) ? $"{config.GetType().Name}_{field.Name}" : key;

    /// <summary>The field's value in the form that the cache and the providers' defaults take.</summary>
    public static object? ExtractValue(object config, RemoteField field, Parser parser) => field.Read(config) switch
    {
        Enum member => Convert.ToInt32(member, CultureInfo.InvariantCulture),
        var value when parser == Parser.JSON => JsonSerializer.Serialize(value, field.Type, Json.General),
        null when field.Type == typeof(string) => "",
        var value => value,
    };
}
