/*
 * Takes the icon number from the remote settings when the component starts and puts the matching
 * picture on the Image of its own object.
 */
namespace Smudge.Hud;

/// <summary>Shows the one of the three no-ads pictures that the remote setting picks.</summary>
public sealed class NoAdsImageSelector : Component
{
    public string noAdsSprite0 { get; init; } = "Art/Icons/no-ads-0";
    public string noAdsSprite1 { get; init; } = "Art/Icons/no-ads-1";
    public string noAdsSprite2 { get; init; } = "Art/Icons/no-ads-2";

    public void SetImage() => Owner.Require<Image>().Picture = Assets.LoadPicture(Choose(AppInitialize.Instance.remoteData));

    protected override void OnStart() => SetImage();

    /// <summary>
    /// Numbers other than 1 and 2, negative ones included, fall to picture 0.
    /// </summary>
    private string Choose(RemoteDataSO settings) => settings.noAdsIcon switch
    {
        2 => noAdsSprite2,
        1 => noAdsSprite1,
        _ => noAdsSprite0,
    };
}
