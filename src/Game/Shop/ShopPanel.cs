namespace Smudge.Shop;

/// <summary>The shop. A player who has removed the ads is thanked, in place of being offered that again.</summary>
public sealed class ShopPanel(SceneObject topAdsPanel, LayoutGroup bottomPurchasePanel, SceneObject thanks) : Component
{
    public const float ThanksHeight = 250;

    protected override void OnStart()
    {
        thanks.SetActive(Lumora.NoAds);
        if (!Lumora.NoAds)
            return;

        topAdsPanel.Destroy();
        bottomPurchasePanel.Padding = bottomPurchasePanel.Padding with { Top = bottomPurchasePanel.Padding.Top + ThanksHeight };
    }
}
