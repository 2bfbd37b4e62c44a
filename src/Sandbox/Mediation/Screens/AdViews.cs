/*
 * Builds the scene objects of a banner or MREC from the unit's settings and a creative. Build
 * makes a root that takes the clicks and a card inside it, which one of the two fill methods
 * furnishes. The parts that change with the creative go to an AdView, which can repaint them for
 * the next ad. ViewChannel chooses between repainting and rebuilding, and destroys the root, which
 * outlives scene changes.
 */
namespace PellucorGames.Sandbox.Mediation;

/// <summary>Draws the banner and the MREC.</summary>
internal static class AdViews
{
    private const float BannerHeight = 150;
    private const float FixedBannerWidth = 960;

    public static SceneObject Build(ViewUnit unit, Creative creative, Action clicked)
    {
        bool isBanner = unit.Format == AdFormat.Banner;
        var root = new SceneObject(isBanner ? "bannerAd" : "mrecAd") { Depth = Depth.Inset };
        root.SurviveSceneLoads();
        root.Size = isBanner ? new Vector2(Screen.CanvasSize.X, BannerHeight) : new Vector2(900, 750);
        if (unit.IsAtBottom)
            root.Anchored(Anchor.Bottom, Anchor.Bottom);
        root.Add(new Image { Color = unit.Background });
        // The button sits on the root, so a tap on the background beside a fixed-width card counts
        // as a click too.
        root.Add<Button>().Does(clicked);

        // A fixed banner narrows only the card: on a canvas 1080 wide, 120 are left to the unit's
        // background.
        var card = root.AddChild("card").Sized(isBanner && !unit.IsAdaptive ? FixedBannerWidth : root.Size.X, root.Size.Y);
        var face = card.Add(new Shape { Color = creative.Color, CornerRadius = isBanner ? 0 : 28 });
        var (emoji, headline, tagline) = isBanner ? FillBanner(card, creative) : FillMrec(card, creative);
        // The AdView notes the unit's background, width mode and edge at this moment; a later
        // change to one of them makes Fits fail and forces a rebuild.
        root.Add(new AdView(unit)
        {
            face = face,
            emoji = emoji,
            headline = headline,
            tagline = tagline,
        });
        return root;
    }

    private static (Image Emoji, Label Headline, Label Tagline) FillBanner(SceneObject card, Creative creative)
    {
        // The position is that of the emblem's centre: it reaches from 28 to 164, clear of the
        // text that starts at 186.
        card.AddEmblem(creative, 136, out var emoji).Anchored(Anchor.Left).At(96, 0);
        var headline = card.AddHeadline(creative, 48);
        headline.Owner.Anchored(Anchor.Left, Anchor.Left).At(186, -24).Sized(540, 66);
        var tagline = card.AddTagline(creative, 32);
        tagline.Owner.Anchored(Anchor.Left, Anchor.Left).At(186, 32).Sized(540, 48);
        (headline.Align, tagline.Align) = (TextAlign.Left, TextAlign.Left);
        card.AddTestMark(64).Anchored(Anchor.Right, Anchor.Right).At(-32, 0);
        return (emoji, headline, tagline);
    }

    private static (Image Emoji, Label Headline, Label Tagline) FillMrec(SceneObject card, Creative creative)
    {
        card.AddTestMark(64).Anchored(Anchor.TopLeft, Anchor.TopLeft).At(28, 28);
        card.AddEmblem(creative, 440, out var emoji).At(0, -100);
        var headline = card.AddHeadline(creative, 80);
        headline.Owner.At(0, 190).Sized(820, 110);
        var tagline = card.AddTagline(creative, 42);
        tagline.Owner.At(0, 276).Sized(820, 64);
        return (emoji, headline, tagline);
    }
}
