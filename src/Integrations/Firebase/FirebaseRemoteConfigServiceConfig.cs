/*
 * Holds the two limits that FirebaseRemoteConfigService reads when it configures the SDK and when
 * it fetches; only a zero fetchTimeout fails validation.
 */
namespace PellucorGames.DriftalModule.Services.Firebase;

/// <summary>The limits of a fetch, in milliseconds.</summary>
public sealed class FirebaseRemoteConfigServiceConfig : IValidated
{
    public ulong fetchTimeout { get; set; } = 5000;
    public ulong fetchCacheDuration { get; set; } = 5000;

    public IEnumerable<string> Validate() => fetchTimeout == 0 ? ["fetchTimeout is 0, so every fetch would time out."] : [];
}
