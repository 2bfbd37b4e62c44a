namespace PellucorGames.Sandbox.Admost;

/// <summary>How the Admost stand-in behaves.</summary>
public sealed class AdmostBehaviour : Behaviour
{
    public bool InEditor { get; set; }
}
