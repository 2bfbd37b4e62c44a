using System.Text.Json;
using System.Text.Json.Serialization;

namespace PellucorGames.Engine;

/// <summary>
/// Enumerations by name, read in any case, and by number, as <see cref="JsonStringEnumConverter"/> has them. An
/// enumeration that names the generic form of that converter for itself keeps it, so that its code is known when the
/// program is built rather than made for it at run time.
/// </summary>
internal sealed class EnumNamesConverter : JsonConverterFactory
{
    private readonly JsonStringEnumConverter _byName = new();

    public override bool CanConvert(Type typeToConvert) =>
        _byName.CanConvert(typeToConvert) && !typeToConvert.IsDefined(typeof(JsonConverterAttribute), inherit: false);

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        _byName.CreateConverter(typeToConvert, options);
}
