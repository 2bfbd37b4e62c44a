using PellucorGames.Sdks.Mediation;

namespace PellucorGames.Sandbox.Mediation;

/// <summary>Serves interstitials, rewarded videos or app-open ads.</summary>
internal sealed class FullScreenChannel(MediationStandIn sdk, AdFormat format) : AdChannel<AdUnit>(sdk, format), IFullScreenAds
{
    public bool IsReady(string unitId) => Find(unitId)?.Ad is not null;

    public void Load(string unitId)
    {
        Record(new { format = Format.Label, unitId });
        App.Post(() =>
        {
            // Units belong to the main thread, so the unit is looked up only inside the post.
            var unit = Unit(unitId);
            unit.State = "loading";
            StandIn.Later(() => TryFill(unit), StandIn.Behaviour.Of(unitId).Latency);
        });
    }

    public void Show(string unitId, string? placement, string customData)
    {
        Record(new { format = Format.Label, unitId, placement, customData });
        var unit = Unit(unitId);
        // The ad is taken now, not in the answer, so IsReady turns false at once and a second show
        // finds nothing. A refused show uses up the ad as well.
        var ad = unit.Ad;
        (unit.Ad, unit.Placement) = (null, placement ?? "");
        StandIn.Later(() =>
        {
            if (ad is null)
                Refuse(unit, AdFailures.NotReady);
            else if (Stage.FindAll<FullScreenAd>().Any())
                Refuse(unit, AdFailures.ScreenTaken);
            else if (AdFailures.Asked(StandIn.Behaviour.Of(unitId).DisplayError) is { } failure)
                Refuse(unit, failure);
            else
                Display(unit, ad);
        });
    }

    private void Refuse(AdUnit unit, AdFailure failure)
    {
        unit.State = $"display failed ({failure.Code})";
        Notify(new AdNotice.FailedToDisplay(unit.Id, failure));
    }

    private void Display(AdUnit unit, FilledAd ad)
    {
        double seconds = Format == AdFormat.Rewarded ? StandIn.Behaviour.RewardSeconds : StandIn.Behaviour.InterstitialSeconds;
        var screen = FullScreenAd.Open(ad, Format, seconds);
        // Subscribing after Open is early enough, because the ad's routine waits a frame before it
        // raises anything by itself.
        screen.Clicked += () => Notify(new AdNotice.Clicked(unit.Id));
        screen.Rewarded += () => Notify(new AdNotice.ReceivedReward(unit.Id, "reward", 1));
        screen.Closed += () => Notify(new AdNotice.Hidden(unit.Id));
        unit.State = "shown";
        Notify(new AdNotice.Displayed(unit.Id));
        PayForImpression(unit, ad);
    }
}
