namespace PellucorGames.Engine;

/// <summary>Fills in the parameters of every localised text, for as long as it is enabled.</summary>
public abstract class GlobalParameterSource : Component
{
    /// <summary>The parameter's value; null leaves it to the next source.</summary>
    public abstract string? GetParameterValue(string name);

    protected internal override void OnEnabled() => Localization.GlobalSources.Add(this);

    protected internal override void OnDisabled() => Localization.GlobalSources.Remove(this);
}
