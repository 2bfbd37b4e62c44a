namespace PellucorGames.DriftalModule;

/// <summary>A provider of remote values, which <see cref="Driftal"/> starts and then asks key by key.</summary>
public interface IRemoteSettingsService : IAsyncInitialize
{
    bool Ready { get; }

    void Initialize();

    /// <summary>
    /// The value for a member of <paramref name="type"/>: of that type, any integer for an enumeration, and text for what
    /// travels as JSON. It may throw, and the member then keeps its cached value.
    /// </summary>
    object? GetValue(Type type, string key);
}
