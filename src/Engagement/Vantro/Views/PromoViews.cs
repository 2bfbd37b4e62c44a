namespace PellucorGames.VantroModule.Views;

/// <summary>Makes the promo views for a template. A picture or a video fills its parent and keeps its proportions.</summary>
public static class PromoViews
{
    /// <summary>A card that shows the picture of a random promo.</summary>
    public static readonly Template Card = new(nameof(CrossPromoCard), root => BuildCard(root));

    public static CrossPromoImageView AddPromoImage(this SceneObject parent, string name = "image")
    {
        var node = parent.AddChild(name).Stretched();
        return node.Add(new CrossPromoImageView(node.Add(new Image { Enabled = false })));
    }

    public static CrossPromoVideoView AddPromoVideo(this SceneObject parent, string name = "video")
    {
        var node = parent.AddChild(name).Stretched();
        return node.Add(new CrossPromoVideoView(node.Add<Image>(), node.Add<VideoPlayer>()));
    }

    /// <summary>Makes a promo card of a hidden object. Set the card's options before the object is shown.</summary>
    public static CrossPromoCard BuildCard(SceneObject root, bool loadManually = false)
    {
        var content = root.Sized(560, 730).AddChild("content").Stretched();
        var button = content.AddBlankButton("button", Palette.Paper, cornerRadius: 48).Stretched();
        var face = button.Face ?? button.Owner;
        face.Require<Shape>().HasGloss = false;

        var frame = face.AddChild("media").Anchored(Anchor.Top, Anchor.Top).At(0, 44).Sized(472, 472);
        frame.AddPanel("border", Palette.Ink, cornerRadius: 8).Stretched(-8);
        var image = frame.AddPromoImage();
        var video = frame.AddPromoVideo();
        var tag = frame.AddPanel("tag", Palette.Sun, Shape.Round).Anchored(Anchor.TopLeft).At(86, 46).Sized(148, 68).Owner;
        tag.AddTerm("label", "Promo/Ad", 30).Stretched(18, 8, 18, 8);

        var titleText = face.AddLabel("titleText", size: 50).Anchored(Anchor.Bottom).At(0, -134).Sized(490, 76);
        titleText.IsRich = false;
        face.AddTerm("call", "Promo/Play", 40, Palette.Grape).Anchored(Anchor.Bottom).At(0, -66).Sized(490, 60);
        return root.Add(new CrossPromoCard(content, image, video, titleText, button) { LoadManually = loadManually });
    }
}
