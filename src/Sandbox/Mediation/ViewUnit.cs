namespace PellucorGames.Sandbox.Mediation;

/// <summary>An ad unit that has a view.</summary>
internal sealed class ViewUnit : AdUnit
{
    /// <summary>Counts the creations and destructions of the view, so that a load for an earlier one can be dropped.</summary>
    public int Generation { get; set; }

    public bool IsAtBottom { get; set; }
    public bool IsAdaptive { get; set; } = true;
    public Color Background { get; set; } = Color.Clear;
    public bool IsShown { get; set; }
    public bool IsPaidFor { get; set; }
    public SceneObject? View { get; set; }
}
