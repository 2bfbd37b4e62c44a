namespace PellucorGames.VantroModule.Views;

/// <summary>Shows one of a promo's pictures.</summary>
public sealed class CrossPromoImageView(Image image) : Component
{
    /// <summary>False when the promo has neither a cached nor a packaged picture.</summary>
    public bool LoadImage(CrossPromo? promo, Resolution resolution)
    {
        if (Vantro.LoadRandomImage(promo, resolution) is not { } picture)
            return false;

        Unload();
        image.Picture = picture;
        image.Enabled = true;
        return true;
    }

    public void Unload()
    {
        // A packaged picture is shared with whoever else shows it.
        if (image.Picture is { AssetPath: null } own)
            own.Dispose();
        image.Picture = null;
        image.Enabled = false;
    }

    protected override void OnDestroyed() => Unload();
}
