namespace PellucorGames.Engine;

/// <summary>How thick the letters are.</summary>
public enum FontWeight
{
    Regular = 400,
    Bold = 700,
    ExtraBold = 800,
}
