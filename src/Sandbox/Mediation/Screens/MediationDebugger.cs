using static System.FormattableString;

namespace PellucorGames.Sandbox.Mediation;

/// <summary>A sheet that lists the ad units and follows what happens to them.</summary>
internal static class MediationDebugger
{
    private const double ReadingInterval = 0.25;

    public static void Open(MediationStandIn sdk)
    {
        var focus = Focus.Take();
        var sheet = Sheet.Open("mediationDebugger", "Mediation debugger");
        var status = sheet.AddLine("", "status");
        var list = sheet.Body.AddChild("list").Sized(0, 860).Add(new ScrollView { BarColor = PlainKit.Foreground }).Content;
        list.Add(new LayoutGroup { FillsWidth = true, FitsHeight = true });
        var units = list.AddPlainLabel("units", "", 32);
        // The focus taken above is given back by this button.
        sheet.AddButton("closeDebuggerButton", "Close", focus.Dispose);
        sheet.StartRoutine(Follow());

        IEnumerator<Wait> Follow()
        {
            while (true)
            {
                // Until Start has been answered there is no status, and the country stays blank. A
                // null obstacle means that loads are not held up.
                status.Text = $"SDK {sdk.Version} \u00B7 {sdk.Status?.CountryCode} \u00B7 {(sdk.HasConsent ? "" : "no ")}consent"
                    + $"\n{sdk.Obstacle?.Message ?? "Serving test ads."}";
                units.Text = sdk.Units.Count > 0 ? string.Join("\n\n", sdk.Units.Select(Describe)) : "No ad unit is in use.";
                yield return Wait.RealSeconds(ReadingInterval);
            }
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same everywhere: 0.008 reads $0.0080. The
    /// last line appears only while the unit has an ad.
    /// </summary>
    private static string Describe(AdUnit unit) =>
        $"{unit.Format.Name.ToUpperInvariant()}  {unit.Id}\n{unit.State} \u00B7 impressions: {unit.Impressions}"
        + (unit.Ad is { } ad ? Invariant($"\n{ad.Network} \u00B7 ${ad.Revenue:0.0000} \u00B7 {ad.LatencyMilliseconds} ms") : "");
}
