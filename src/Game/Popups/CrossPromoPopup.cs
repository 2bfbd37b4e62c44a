/*
 * Frames a promo's picture or video in a dialog and leads to its store page. Both templates come
 * from Framing and differ only in their name and in the view they add to the media panel. The
 * popup starts without a promo; Present supplies it, and OpenStorePage reads it when a press
 * comes.
 */
using PellucorGames.VantroModule;
using PellucorGames.VantroModule.Views;

namespace Smudge.Popups;

/// <summary>The frame round another game's picture or video: its name, and the way to its store page.</summary>
public sealed class CrossPromoPopup(Label title, Button playButton) : Component
{
    public static readonly Template Image = Framing("crossPromoImagePrefab", media => media.AddPromoImage());
    public static readonly Template Video = Framing("crossPromoVideoPrefab", media => media.AddPromoVideo());

    private CrossPromo? _promo;

    /// <summary>Without a promo there is nowhere to go, and the play button stays hidden.</summary>
    public void Present(CrossPromo? promo)
    {
        _promo = promo;
        title.Text = promo?.title ?? "";
        playButton.Owner.SetActive(promo is not null);
    }

    private static Template Framing(string name, Action<SceneObject> addView) => new(name, root =>
    {
        var dialog = Dialog.Build(root, "Promo/Title");
        var media = dialog.Body.AddPanel("media", Palette.Lilac, cornerRadius: 14).Sized(700, 700).Owner;
        media.AddPicture("placeholder", "Art/Icons/gift").Sized(260, 260);
        addView(media.AddChild("view").Stretched(6));
        media.AddPanel("border", Color.Clear, cornerRadius: 14).Stretched();
        var tag = media.AddPanel("tag", Palette.Sun, Shape.Round).Anchored(Anchor.TopLeft).At(60, 10).Sized(180, 72).Owner;
        tag.AddTerm("label", "Promo/Ad", 32).Stretched(18, 8, 18, 8);

        var title = dialog.Body.AddLabel("titleText", size: 72).Sized(Dialog.ContentWidth, 100);
        // The title is text from the promo, so it is shown as it stands and not read as markup.
        title.IsRich = false;
        var play = dialog.AddButton("playButton", "Promo/Play");
        var popup = root.Add(new CrossPromoPopup(title, play));
        play.Does(popup.OpenStorePage);
        // The whole media panel is a second way to the store page, beside the play button.
        media.Add<Button>().Does(popup.OpenStorePage);
    });

    private void OpenStorePage()
    {
        // Hiding the play button leaves the media panel's button in place, so a press can still
        // arrive here without a promo and must do nothing.
        if (_promo is not null)
            Vantro.Click(_promo);
    }
}
