namespace Smudge.Seasons;

/// <summary>Shows the one of its objects that belongs to the season.</summary>
public sealed class SpineChanger : Component
{
    /// <summary>One for each season, in the order of <see cref="EEvent"/>.</summary>
    public required IReadOnlyList<SceneObject> Spines { get; init; }

    public void Set()
    {
        int season = (int)EEventExtension.Current;
        int shown = season < Spines.Count ? season : 0;
        for (int i = 0; i < Spines.Count; i++)
            Spines[i].SetActive(i == shown);
    }

    protected override void OnStart() => Set();
}
