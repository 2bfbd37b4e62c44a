using System.Text.Json;
using System.Text.Json.Serialization;

namespace PellucorGames.Engine;

/// <summary>Writes a dictionary as two parallel arrays, "m_keys" and "m_values"; see <see cref="Json.Stored"/>.</summary>
internal sealed class KeyValueArraysConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter?)Activator.CreateInstance(typeof(Converter<,>).MakeGenericType(typeToConvert.GenericTypeArguments));

    private sealed class Converter<TKey, TValue> : JsonConverter<Dictionary<TKey, TValue>> where TKey : notnull
    {
        public override bool HandleNull => true;

        public override Dictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var arrays = JsonSerializer.Deserialize<Arrays>(ref reader, options);
            var map = new Dictionary<TKey, TValue>();
            foreach (var (key, value) in (arrays?.Keys ?? []).Zip(arrays?.Values ?? []))
                map[key ?? throw new JsonException("A key is null.")] = value;
            return map;
        }

        public override void Write(Utf8JsonWriter writer, Dictionary<TKey, TValue>? value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new Arrays(value?.Keys.ToArray() ?? [], value?.Values.ToArray() ?? []), options);

        private sealed record Arrays(
            [property: JsonPropertyName("m_keys")] TKey[]? Keys,
            [property: JsonPropertyName("m_values")] TValue[]? Values);
    }
}
