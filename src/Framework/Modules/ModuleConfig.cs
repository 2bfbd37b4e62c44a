namespace PellucorGames.Toolwick;

/// <summary>What every module's configuration asset holds.</summary>
/// <remarks>
/// To give <see cref="Enabled"/> or <see cref="LogFlags"/> a remote key, override it as an auto-property and repeat its default.
/// </remarks>
public abstract class ModuleConfig
{
    public bool OverrideLogFlagsToAllOnDebugMode { get; set; } = true;

    /// <summary>Whether the module's load hook starts it.</summary>
    public bool AutoInitialize { get; set; }

    public virtual bool Enabled { get; set; } = true;
    public virtual LogFlags LogFlags { get; set; } = LogFlags.Error;
    public abstract bool InternetRequired { get; }
}
