/*
 * Compares the health of the preferences with the last one handled in each frame, and replaces the
 * card when it differs. The card is an object of its own, so dismissing it leaves this component
 * watching, and it stays away until the health changes again.
 */
namespace PellucorGames.Engine;

/// <summary>Tells the player that progress is not being saved, until they dismiss it or saving works again.</summary>
public sealed class SaveTroubleNotice : Component
{
    private PreferencesHealth _told;
    private SceneObject? _card;

    public static void Inject() => new SceneObject("[SaveTroubleNotice]").Add<SaveTroubleNotice>().Owner.SurviveSceneLoads();

    protected internal override void OnFrame()
    {
        var health = Preferences.Health;
        if (health == _told)
            return;
        _told = health;
        _card?.Destroy();
        // The health's name completes the term, so a change from one trouble to another brings a
        // new message.
        _card = health == PreferencesHealth.Sound ? null : Show($"Saving/{health}");
    }

    private static SceneObject Show(string term)
    {
        var card = new SceneObject("saveTroubleNotice") { Depth = Depth.System };
        card.Anchored(Anchor.Top, Anchor.Top).At(0, 24).Sized(1020, 190).SurviveSceneLoads();
        card.AddPanel("plate", Palette.Sun).Stretched().RaycastTarget = true;
        card.AddTerm("message", term, 38).Stretched(40, 20, 160, 20);
        card.AddIconButton("dismissButton", "Art/Icons/close", Palette.Coral, 96, Shape.Round)
            .Anchored(Anchor.Right).At(-86, 0).Does(card.Destroy);
        return card;
    }
}
