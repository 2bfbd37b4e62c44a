namespace Smudge.Levels;

/// <summary>A frame that blinks from a hint, or from the tutorial's start, until the win. It owns its two pictures.</summary>
public sealed class Helper : Component
{
    private const float BlinkSeconds = 0.1f;

    public required Picture thinSprite { get; init; }
    public required Picture thickSprite { get; init; }
    public required Image container { get; init; }
    public required Image image { get; init; }
    public int areaX { get; init; } = 50;
    public int areaY { get; init; } = 50;

    public void ShowHint()
    {
        image.Enabled = true;
        StartRoutine(Blink());
    }

    public void HideHint()
    {
        image.Enabled = false;
        StopAllRoutines();
    }

    /// <summary>Gives the frame its picture's size, and the container a margin round it.</summary>
    public void LayOut()
    {
        container.Picture = image.Picture = thinSprite;
        image.SetNativeSize();
        container.Owner.Size = thinSprite.Size + new Vector2(areaX, areaY);
    }

    protected override void OnCreated() => HideHint();

    protected override void OnEnabled()
    {
        GameManager.useHint += ShowHint;
        Tutorial.tutorialShowed += ShowHint;
        Level.OnLevelCompleted += HideHint;
    }

    protected override void OnDisabled()
    {
        GameManager.useHint -= ShowHint;
        Tutorial.tutorialShowed -= ShowHint;
        Level.OnLevelCompleted -= HideHint;
    }

    protected override void OnDestroyed()
    {
        thinSprite.Dispose();
        thickSprite.Dispose();
    }

    private IEnumerator<Wait> Blink()
    {
        for (bool isThin = true; ; isThin = !isThin)
        {
            image.Picture = isThin ? thinSprite : thickSprite;
            yield return Wait.Seconds(BlinkSeconds);
        }
    }
}
