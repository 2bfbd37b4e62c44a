namespace Smudge.Seasons;

/// <summary>Smudge in a season's dress, who sways and blinks. He is only read once he is shown.</summary>
public sealed class Mascot(EEvent season) : Component
{
    public const string RigPath = "Art/Seasons/mascot-rig";

    protected override void OnCreated()
    {
        if (Assets.LoadText($"Art/Seasons/{season}/mascot.svg") is { } svg && Assets.Load<Rig>(RigPath) is { } rig)
            Skeleton.AddTo(Owner.AddChild("picture"), svg, rig).Play("idle", loop: true);
    }
}
