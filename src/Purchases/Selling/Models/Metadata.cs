namespace PellucorGames.CoffraModule.Models;

/// <summary>How a product is shown: the configuration's words and price until the store has given its own.</summary>
public sealed class Metadata(string title, string description, float price, string isoCurrencyCode, string localizedPriceString)
{
    public Metadata() : this("", "", 0, "", "") { }

    public string title { get; init; } = title;
    public string description { get; init; } = description;
    public float price { get; init; } = price;
    public string isoCurrencyCode { get; init; } = isoCurrencyCode;
    public string localizedPriceString { get; init; } = localizedPriceString;

    public string Title => title;
    public string Description => description;
    public float Price => price;
    public string IsoCurrencyCode => isoCurrencyCode;
    public string LocalizedPriceString => localizedPriceString;

    internal bool HasValidTitle => !string.IsNullOrWhiteSpace(title) && title.Length > 2;
}
