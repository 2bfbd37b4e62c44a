namespace Smudge.Seasons;

/// <summary>Smudge in a season's dress, who sways and blinks. He is only read once he is shown.</summary>
public sealed class Mascot(EEvent season) : Component
{
    public const string RigPath = "Art/Seasons/mascot-rig";

    /// <summary>The art of each season's dress: markup cut up for his skeleton, never drawn as a whole picture.</summary>
    public static readonly IReadOnlySet<string> Art = Enum.GetValues<EEvent>().Select(ArtOf).ToHashSet();

    protected override void OnCreated()
    {
        if (Assets.LoadText(ArtOf(season) + ".svg") is { } svg && Assets.Load<Rig>(RigPath) is { } rig)
            Skeleton.AddTo(Owner.AddChild("picture"), svg, rig).Play("idle", loop: true);
    }

    private static string ArtOf(EEvent season) => $"Art/Seasons/{season}/mascot";
}
