namespace Smudge.Hints;

/// <summary>Lets a button ask for a rewarded hint directly, past any offer.</summary>
public sealed class HintRewarded : Component
{
    public void RW() => GameManager.Instance.HintRW();
}
