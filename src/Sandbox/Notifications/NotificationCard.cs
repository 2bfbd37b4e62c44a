/*
 * Draws a notification as a card that slides in from above the window. Show builds the card and
 * adds the component, which removes it when its seconds are up. A tap on the card or its dismiss
 * button removes it sooner, but only a tap on the card runs the caller's action.
 */
using PellucorGames.Sdks.Notifications;

namespace PellucorGames.Sandbox.Notifications;

/// <summary>A delivered notification at the top of the window. It goes when tapped, dismissed or left alone.</summary>
internal sealed class NotificationCard(double seconds) : Component
{
    public static NotificationCard Show(SystemNotification notification, double seconds, Action tapped)
    {
        var root = new SceneObject("notificationCard") { Depth = Depth.System };
        // At -300 a card 270 high is wholly out of sight; the move below brings it to 24 under the
        // edge.
        root.Anchored(Anchor.Top, Anchor.Top).At(0, -300).Sized(1020, 270).SurviveSceneLoads();
        root.Add(new Shape { Color = PlainKit.Background, CornerRadius = 12, InkWidth = 6, InkColor = PlainKit.Caution });
        root.Add<Button>().Does(root.Destroy).Does(tapped);

        AddLine(root, "testMark", "SANDBOX \u00B7 TEST NOTIFICATION", size: 26, top: 22, height: 44).Color = PlainKit.Caution;
        AddLine(root, "title", notification.Title, size: 44, top: 68, height: 64).Weight = FontWeight.Bold;
        AddLine(root, "body", notification.Body, size: 36, top: 134, height: 110).VerticalAlign = 0;
        root.AddPlainButton("dismissButton", "\u00D7", PlainKit.Surface, root.Destroy)
            .Anchored(Anchor.Right).At(-80, 0).Sized(96, 96);

        root.MoveTo(new Vector2(0, 24), 0.25f).InRealTime();
        return root.Add(new NotificationCard(seconds));
    }

    protected override void OnCreated() => DelayedCall.AfterRealTime(seconds, Owner.Destroy);

    private static Label AddLine(SceneObject card, string name, string? text, float size, float top, float height)
    {
        // A null text becomes an empty line. The box keeps its height, and the font may shrink to
        // half instead: 44 to 22.
        var label = card.AddPlainLabel(name, text ?? "", size);
        (label.FitsHeight, label.MinFontSize) = (false, size / 2);
        return label.Anchored(Anchor.TopLeft, Anchor.TopLeft).At(36, top).Sized(830, height);
    }
}
