using System.Text.Json.Serialization;

namespace PellucorGames.CoffraModule.Models;

/// <summary>How a product is shown: the configuration's words and price until the store has given its own.</summary>
public sealed record Metadata(
    [property: JsonPropertyName("title")] string Title = "",
    [property: JsonPropertyName("description")] string Description = "",
    [property: JsonPropertyName("price")] float Price = 0,
    [property: JsonPropertyName("isoCurrencyCode")] string IsoCurrencyCode = "",
    [property: JsonPropertyName("localizedPriceString")] string LocalizedPriceString = "")
{
    internal bool HasValidTitle => !string.IsNullOrWhiteSpace(Title) && Title.Length > 2;
}
