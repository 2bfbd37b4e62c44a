/*
 * Serves views that keep loading new ads for as long as they exist. Create starts a chain of
 * refreshes, Show and Hide only decide whether the latest ad is drawn, and Destroy ends the chain
 * by raising the unit's generation. Refresh puts ads into the shared ViewUnit, Redraw brings the
 * view into line with it, and Pay counts each ad once.
 */
using PellucorGames.Sdks.Mediation;

namespace PellucorGames.Sandbox.Mediation;

/// <summary>Serves banners or MRECs. A view refreshes whether it is shown or not, and each ad pays when first seen.</summary>
internal sealed class ViewChannel(MediationStandIn sdk, AdFormat format) : AdChannel<ViewUnit>(sdk, format), IAdViews
{
    public void Create(string unitId, AdViewPosition position)
    {
        Record(new { format = Format.Label, unitId, position });
        var unit = Unit(unitId);
        (unit.IsAtBottom, unit.State) = (position == AdViewPosition.Bottom, "loading");
        // Raising the number first gives the new chain the current one and strands any older
        // chain: after a second Create the unit is at 2, and a pending refresh that carries 1
        // stops.
        Refresh(unit, ++unit.Generation);
    }

    public void SetExtra(string unitId, string key, string value)
    {
        Record(new { format = Format.Label, unitId, key, value });
        // Any value but the exact text "false" means adaptive. Nothing is redrawn here; the next
        // Redraw finds that the view no longer fits and rebuilds it.
        if (key == "adaptive_banner")
            Unit(unitId).IsAdaptive = value != "false";
    }

    public void SetBackground(string unitId, float red, float green, float blue, float alpha)
    {
        Record(new { format = Format.Label, unitId, red, green, blue, alpha });
        Unit(unitId).Background = new Color(red, green, blue, alpha);
    }

    public void SetCustomData(string unitId, string customData) => Record(new { format = Format.Label, unitId, customData });

    public void SetPlacement(string unitId, string placement)
    {
        Record(new { format = Format.Label, unitId, placement });
        Unit(unitId).Placement = placement;
    }

    public void Show(string unitId)
    {
        Record(new { format = Format.Label, unitId });
        // This may come before the first ad has loaded: the flag is kept, and the fill draws the
        // view.
        SetShown(Unit(unitId), true);
    }

    public void Hide(string unitId)
    {
        Record(new { format = Format.Label, unitId });
        SetShown(Unit(unitId), false);
    }

    public void Destroy(string unitId)
    {
        Record(new { format = Format.Label, unitId });
        if (Find(unitId) is not { } unit)
            return;

        unit.Generation++;
        (unit.Ad, unit.State) = (null, "destroyed");
        // The ad is already gone, so the redraw only removes the view. The shown flag is cleared
        // too, and a view created again needs another Show.
        SetShown(unit, false);
    }

    private void Refresh(ViewUnit unit, int generation)
    {
        if (generation == unit.Generation)
            StandIn.Later(Finish, StandIn.Behaviour.Of(unit.Id).Latency);

        void Finish()
        {
            // Checked again because the view may have been destroyed or created anew while the
            // load was under way.
            if (generation != unit.Generation)
                return;

            // After a failed refresh the last ad stays up.
            if (TryFill(unit))
            {
                // Reset before the redraw, which pays at once if the view is shown. In a hidden
                // view the ad stays unpaid until Show.
                unit.IsPaidFor = false;
                Redraw(unit);
            }

            DelayedCall.AfterRealTime(StandIn.Behaviour.RefreshSeconds, () => Refresh(unit, generation));
        }
    }

    private void SetShown(ViewUnit unit, bool isShown)
    {
        unit.IsShown = isShown;
        Redraw(unit);
    }

    private void Redraw(ViewUnit unit)
    {
        // A new creative in a view that stays up is painted over what it changes, not built afresh.
        if (unit is { IsShown: true, Ad: { } shown, View: { IsAlive: true } view } && view.Get<AdView>() is { } up && up.Fits(unit))
        {
            up.Show(Creative.Of(shown));
            Pay(unit, shown);
            return;
        }

        // Reached when the view is hidden, has no ad, is missing or no longer fits. The old object
        // goes in each case; a new one is built only if there is an ad to show.
        unit.View?.Destroy();
        unit.View = null;
        if (unit is not { IsShown: true, Ad: { } ad })
            return;

        unit.View = AdViews.Build(unit, Creative.Of(ad), () => Notify(new AdNotice.Clicked(unit.Id)));
        Pay(unit, ad);
    }

    private void Pay(ViewUnit unit, FilledAd ad)
    {
        // Hiding and showing the same ad redraws it each time, but only the first time pays.
        if (!unit.IsPaidFor)
            PayForImpression(unit, ad);
        unit.IsPaidFor = true;
    }
}
