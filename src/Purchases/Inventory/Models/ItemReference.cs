/*
 * Stores a reference to an item as its id alone and reads it back through ItemDatabase, so the
 * reader gets the catalogue's own instance.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PellucorGames.CarrowinModule.Models;

/// <summary>Lets another asset name a catalogue item by its id: <c>[JsonConverter(typeof(ItemReference))]</c>.</summary>
public sealed class ItemReference : JsonConverter<Item>
{
    public override Item Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string id = reader.GetString() ?? "";
        // An unknown id fails the read instead of leaving a null item.
        return ItemDatabase.Find<Item>(id) ?? throw new JsonException($"There is no item \"{id}\".");
    }

    public override void Write(Utf8JsonWriter writer, Item value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Id);
}
