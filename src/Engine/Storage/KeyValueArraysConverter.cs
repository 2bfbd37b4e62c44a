/*
 * Stores a dictionary as an object of two arrays in which position pairs a key with its value. The
 * factory accepts the dictionary type and closes the nested converter over its key and value
 * types; that converter then does the reading and writing. Both arrays go back through the same
 * options, so a dictionary held as a value takes this form as well.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PellucorGames.Engine;

/// <summary>Writes a dictionary as two parallel arrays, "m_keys" and "m_values"; see <see cref="Json.Stored"/>.</summary>
internal sealed class KeyValueArraysConverter : JsonConverterFactory
{
    private const string KeysName = "m_keys";
    private const string ValuesName = "m_values";

    /// <summary>
    /// Matches Dictionary itself only: a class derived from it or an interface such as IDictionary
    /// is refused.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter?)Activator.CreateInstance(typeof(Converter<,>).MakeGenericType(typeToConvert.GenericTypeArguments));

    /// <summary>
    /// Reads and writes the two arrays itself: a record of the pair would have to be learnt by reflection the first time a
    /// stored record is read, which costs milliseconds at launch.
    /// </summary>
    private sealed class Converter<TKey, TValue> : JsonConverter<Dictionary<TKey, TValue>> where TKey : notnull
    {
        /// <summary>
        /// Without this the serializer would handle null itself; here null is read as an empty map
        /// and written as two empty arrays.
        /// </summary>
        public override bool HandleNull => true;

        public override Dictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var map = new Dictionary<TKey, TValue>();
            if (reader.TokenType == JsonTokenType.Null)
                return map;
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException($"A dictionary is stored as an object, not {reader.TokenType}.");

            TKey[]? keys = null;
            TValue[]? values = null;
            // Stops on the object's closing brace, where a converter must leave the reader.
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? name = reader.GetString();
                reader.Read();
                if (string.Equals(name, KeysName, StringComparison.OrdinalIgnoreCase))
                    keys = JsonSerializer.Deserialize<TKey[]>(ref reader, options);
                else if (string.Equals(name, ValuesName, StringComparison.OrdinalIgnoreCase))
                    values = JsonSerializer.Deserialize<TValue[]>(ref reader, options);
                else
                    reader.Skip();
            }

            // Zip ends with the shorter array, so keys [a, b, c] with values [1, 2] give two
            // entries, and a missing array gives none. A repeated key keeps its last value.
            foreach (var (key, value) in (keys ?? []).Zip(values ?? []))
                map[key ?? throw new JsonException("A key is null.")] = value;
            return map;
        }

        public override void Write(Utf8JsonWriter writer, Dictionary<TKey, TValue>? value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WritePropertyName(KeysName);
            JsonSerializer.Serialize(writer, value?.Keys.ToArray() ?? [], options);
            writer.WritePropertyName(ValuesName);
            JsonSerializer.Serialize(writer, value?.Values.ToArray() ?? [], options);
            writer.WriteEndObject();
        }
    }
}
