namespace PellucorGames.Sdks.RemoteConfig;

/// <summary>How long a fetch may take, and how soon another may follow it.</summary>
public sealed record ConfigSettings(ulong FetchTimeoutInMilliseconds, ulong MinimumFetchInternalInMilliseconds);
