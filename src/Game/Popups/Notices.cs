/*
 * Declares two notice templates through one builder, so that they differ only in name, texts and
 * picture.
 */
namespace Smudge.Popups;

/// <summary>The pop-ups that tell the player why something cannot be had just now.</summary>
public static class Notices
{
    public static readonly Template Internet = Notice("internetPanel", "Offline", "Art/Pictures/offline");
    public static readonly Template NoAdToShow = Notice("noAdsShowPanel", "NoVideo", "Art/Pictures/no-video");

    /// <summary>
    /// The terms argument is a prefix: "Offline" gives the terms "Offline/Title" and
    /// "Offline/Message".
    /// </summary>
    private static Template Notice(string name, string terms, string picture) => new(name, root =>
    {
        var dialog = Dialog.Build(root, terms + "/Title");
        var panel = root.Add<InternetPanelManager>();
        dialog.AddPicture("picture", picture);
        dialog.AddMessage("message", terms + "/Message");
        // The sound is hooked up before the handler that destroys the pop-up.
        dialog.Body.AddButton("okButton", "Popup/Ok").Does(panel.PlayGeneralClickSound).Does(panel.OkButtonClick);
    });
}
