using System.Text.Json.Serialization;
using PellucorGames.DriftalModule.Attributes;
using PellucorGames.Engagement;
using PellucorGames.JurynModule.Views;

namespace PellucorGames.JurynModule;

/// <summary>The rating request's settings. A biased request shows our own prompt before the store's.</summary>
public sealed class JurynConfig : ModuleConfig, IValidated
{
    /// <summary>The name of the template whose root carries the <see cref="RatingPromptBase"/>.</summary>
    public string? promptPrefab;

    [RemoteSetting("jurynEnabled")]
    public override bool Enabled { get; set; } = true;

    [RemoteSetting("jurynLogFlags")]
    public override LogFlags LogFlags { get; set; } = LogFlags.Error;

    public override bool InternetRequired => true;

    [RemoteSetting("jurynBiasedRequestIos")]
    public bool UseBiasedRequestIos { get; set; }

    [RemoteSetting("jurynBiasedRequestAndroid")]
    public bool UseBiasedRequestAndroid { get; set; }

    /// <summary>The fewest stars that are passed on to the store.</summary>
    [RemoteSetting("jurynMinimumStarsRequired")]
    public int MinimumStarsRequired { get; set; } = 4;

    public bool UseBiasedRequest => UseBiasedRequestAndroid;

    [JsonIgnore]
    public Template? PromptPrefab => Templates.Find(promptPrefab);

    public IEnumerable<string> Validate() => TemplateCheck.Of<RatingPromptBase>(promptPrefab);
}
