namespace PellucorGames.Engine;

/// <summary>What an object counts as in a raycast. Several together are a mask.</summary>
[Flags]
public enum Layers
{
    None = 0,
    Interface = 1,
    Picture = 2,
    All = Interface | Picture,
}
