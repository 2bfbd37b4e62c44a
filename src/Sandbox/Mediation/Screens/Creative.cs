/*
 * Lists the made-up adverts that the test ads show, and finds the one that a filled ad names by
 * its id.
 */
using PellucorGames.Sdks.Mediation;

namespace PellucorGames.Sandbox.Mediation;

/// <summary>An advert for something that does not exist.</summary>
internal sealed record Creative(string Id, string Emoji, string Headline, string Tagline, Color Color)
{
    /// <summary>
    /// NextCreative serves these in list order. Ids must differ, since the lookup takes the first
    /// match.
    /// </summary>
    public static readonly IReadOnlyList<Creative> All =
    [
        new("banana-post", "Banana", "Banana Post", "Parcels that ripen on the way", Color.Hex(0x14707E)),
        new("far-out-tours", "Alien", "Far Out Tours", "Weekends on the moon", Color.Hex(0x3B2F8F)),
        new("doze-pillows", "Sleepy", "Doze Pillows", "Asleep before this ad ends", Color.Hex(0x27549C)),
        new("brrr-lollies", "Frozen", "Brrr Lollies", "Now forty degrees colder", Color.Hex(0xA8326B)),
        new("monkey-movers", "Monkey", "Monkey Movers", "We only drop the small things", Color.Hex(0x1F7A4D)),
    ];

    /// <summary>
    /// Throws when no creative has the ad's id, so an id must not vanish from the list while ads
    /// carry it.
    /// </summary>
    public static Creative Of(FilledAd ad) => All.First(creative => creative.Id == ad.CreativeId);
}
