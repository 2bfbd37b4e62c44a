namespace PellucorGames.LumoraModule;

/// <summary>What one impression paid. Writing the revenue or the eCPM sets the other.</summary>
public sealed class AdRevenueDTO
{
    private double _revenue;
    private double _ecpm;

    /// <summary>US dollars for this impression.</summary>
    public double Revenue
    {
        get => _revenue;
        set => (_revenue, _ecpm) = (value, value * 1000.0 * 100.0);
    }

    /// <summary>US cents for a thousand such impressions.</summary>
    public double Ecpm
    {
        get => _ecpm;
        set => (_revenue, _ecpm) = (value / 100000.0, value);
    }

    public double EcpmInDollar => Ecpm / 100.0;
}
