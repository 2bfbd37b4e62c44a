/*
 * Holds the module's settings, with the keys of those that can be set remotely, and checks the
 * promo table. Validate yields a message for each problem as it is enumerated, and none without a
 * table; that case is left to InitializeModule, which fails on it.
 */
using PellucorGames.DriftalModule.Attributes;

namespace PellucorGames.VantroModule;

/// <summary>The cross-promotion settings and the promo table.</summary>
public sealed class VantroConfig : ModuleConfig, IValidated
{
    [RemoteSetting("crossPromoEnabled")]
    public override bool Enabled { get; set; } = true;

    [RemoteSetting("crossPromoLogFlags")]
    public override LogFlags LogFlags { get; set; } = LogFlags.Error;

    public override bool InternetRequired => true;

    /// <summary>Lets a video view play the packaged video while the remote one is not cached.</summary>
    [RemoteSetting("crossPromoUseLocalVideoWhileDownloading")]
    public bool UseLocalVideoWhileDownloading { get; set; } = true;

    [RemoteSetting("crossPromoData", parser: Parser.JSON)]
    public CrossPromoData? CrossPromoData { get; set; }

    public IEnumerable<string> Validate()
    {
        if (CrossPromoData is not { } table)
            yield break;

        // An empty id means that nothing is pinned and is accepted. An unknown one would make
        // GetPinnedPromo choose at random.
        if (table.PinnedPromoId is { Length: > 0 } pinned && !table.Promos.ContainsKey(pinned))
            yield return $"The pinned promo \"{pinned}\" is not in the table.";
        foreach (var (id, promo) in table.Promos)
        {
            // Checked for every promo, while the packaged paths below are optional and checked
            // only when set.
            if (!Web.TryParseAddress(promo.clickUrl, out _))
                yield return $"The clickUrl of \"{id}\" is not an http or https address.";
            // The picture is actually loaded, while the video is only looked up.
            if (promo.localImagePath is { Length: > 0 } picture && Assets.LoadPicture(picture) is null)
                yield return $"There is no picture \"{picture}\" for \"{id}\".";
            if (promo.localVideoPath is { Length: > 0 } video && !Assets.Exists(video))
                yield return $"There is no video \"{video}\" for \"{id}\".";
        }
    }
}
