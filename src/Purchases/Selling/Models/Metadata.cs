/*
 * Holds a product's display data, which can be replaced field by field: the lower-case properties
 * store the values and the capitalised ones read them.
 */
namespace PellucorGames.CoffraModule.Models;

/// <summary>How a product is shown: the configuration's words and price until the store has given its own.</summary>
public sealed class Metadata(string title, string description, float price, string isoCurrencyCode, string localizedPriceString)
{
    public Metadata() : this("", "", 0, "", "") { }

    /// <summary>
    /// The initialisers read the constructor parameters, but the getters below read these
    /// properties, so a later assignment shows through Title too.
    /// </summary>
    public string title { get; set; } = title;
    public string description { get; set; } = description;
    public float price { get; set; } = price;
    public string isoCurrencyCode { get; set; } = isoCurrencyCode;
    public string localizedPriceString { get; set; } = localizedPriceString;

    public string Title => title;
    public string Description => description;
    public float Price => price;
    public string IsoCurrencyCode => isoCurrencyCode;
    public string LocalizedPriceString => localizedPriceString;

    /// <summary>
    /// The length counts spaces too: "ab" fails and "abc" passes.
    /// </summary>
    internal bool HasValidTitle => !string.IsNullOrWhiteSpace(title) && title.Length > 2;
}
