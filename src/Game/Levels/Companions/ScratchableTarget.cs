namespace Smudge.Levels;

/// <summary>Shows a check mark once the level has erased an area fully.</summary>
public sealed class ScratchableTarget : Component
{
    public EraseMeter? target { get; set; }
    public required Image checkImage { get; init; }

    public void OnScratchSuccess(EraseMeter meter)
    {
        if (meter == target)
            CompleteTarget();
    }

    public void CompleteTarget() => checkImage.Owner.SetActive(true);

    protected override void OnEnabled() => Level.OnScratchSuccess += OnScratchSuccess;

    protected override void OnDisabled() => Level.OnScratchSuccess -= OnScratchSuccess;
}
