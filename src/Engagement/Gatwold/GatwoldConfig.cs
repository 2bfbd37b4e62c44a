using PellucorGames.DriftalModule.Attributes;
using PellucorGames.Engagement;

namespace PellucorGames.GatwoldModule;

/// <summary>The lowest app version that may play, and where a newer one is to be had.</summary>
public sealed class GatwoldConfig : ModuleConfig, IValidated
{
    /// <summary>Takes away the choice to skip the update.</summary>
    [RemoteSetting("forceUpdate", useAsDefault: true)]
    public bool forceUpdate;

    [RemoteSetting("minimumVersion", useAsDefault: true)]
    public string minimumVersion = "";

    /// <summary>The name of the template whose root carries the <see cref="UpdateRequiredPopup"/>.</summary>
    public string? gatwoldPopupPrefab;

    public string appStoreLink = "";
    public string playStoreLink = "";

    [RemoteSetting("gatwoldEnabled", useAsDefault: true)]
    public override bool Enabled { get; set; } = true;

    [RemoteSetting("gatwoldLogFlags", useAsDefault: true)]
    public override LogFlags LogFlags { get; set; } = LogFlags.Error;

    public override bool InternetRequired => true;

    public IEnumerable<string> Validate() => TemplateCheck.Of<UpdateRequiredPopup>(gatwoldPopupPrefab);
}
