namespace PellucorGames.Sdks.Mediation;

/// <summary>Why an ad could not be loaded or displayed.</summary>
public sealed record AdFailure(int Code, string Message);
