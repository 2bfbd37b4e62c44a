namespace PellucorGames.Engine;

/// <summary>How the application names itself to stores, logs and players.</summary>
public sealed record AppIdentity(string Identifier, string ProductName, string Version);
