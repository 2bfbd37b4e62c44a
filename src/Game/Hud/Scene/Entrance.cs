namespace Smudge.Hud;

/// <summary>Springs its object in whenever it is shown.</summary>
internal sealed class Entrance : Component
{
    private Tween? _spring;

    protected override void OnEnabled()
    {
        _spring?.Kill();
        Owner.Scale = new Vector2(0.6f);
        _spring = Owner.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }
}
