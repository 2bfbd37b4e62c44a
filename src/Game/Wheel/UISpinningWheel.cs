namespace Smudge.Wheel;

/// <summary>A small wheel that takes a few turns now and then, to catch the eye.</summary>
public sealed class UISpinningWheel(SceneObject img, float spinTime, float duration) : Component
{
    /// <summary>Draws one on a button's face.</summary>
    public static UISpinningWheel AddTo(SceneObject face, float size)
    {
        var disc = face.AddPicture("img", "Art/Wheel/small").At(0, size * 0.03f).Sized(size, size).Owner;
        face.AddPicture("tick", "Art/Wheel/small-tick").Sized(size, size);
        return face.Add(new UISpinningWheel(disc, spinTime: 3, duration: 2.5f));
    }

    public void Spin()
    {
        img.Rotation = 0;
        img.TurnTo(spinTime * 360, duration).Eased(Ease.OutQuart);
    }

    // Hiding an object ends its routines, and the buttons are hidden after every level.
    protected override void OnEnabled() => this.SuperInvoke(Spin, 3, 15);
}
