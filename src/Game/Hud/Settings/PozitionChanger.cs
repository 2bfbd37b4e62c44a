namespace Smudge.Hud;

/// <summary>Slides its object between where it was placed and a place out of sight above its parent, where it starts.</summary>
public sealed class PozitionChanger : Component
{
    private Tween? _slide;

    public float yPos { get; private set; }
    public float yDefault { get; private set; }

    public void ChangeState(bool state, float second)
    {
        _slide?.Kill();
        _slide = Owner.MoveTo(Owner.Position with { Y = state ? yPos : yDefault }, second).Eased(Ease.OutQuart);
    }

    protected override void OnCreated()
    {
        yPos = Owner.Position.Y;
        yDefault = -(Owner.Parent?.ActualSize ?? Screen.CanvasSize).Y;
        Owner.Position = Owner.Position with { Y = yDefault };
    }
}
