namespace PellucorGames.LumoraModule;

/// <summary>A format that waits between shows.</summary>
public interface IAdCapHandler
{
    /// <summary>A show was refused because the cooldown runs.</summary>
    event Action? Capped;

    bool IsCapped { get; }

    /// <summary>Seconds until <see cref="NextShowTime"/>; negative once it has passed.</summary>
    double Cooldown { get; }

    /// <summary>In UTC.</summary>
    DateTime NextShowTime { get; set; }
}
