using System.Globalization;
using PellucorGames.Bridges;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Admost;
using PellucorGames.Toolwick;

namespace PellucorGames.DriftalModule.Services.Admost;

/// <summary>Answers remote keys from the Admost SDK, which falls back to the default that it is handed with each.</summary>
public sealed class AdmostRemoteConfigService : RemoteConfigService<AdmostRemoteConfigService>
{
    private static IAdmostSdk Admost => Sdk.Of<IAdmostSdk>();

    /// <summary>The binder's defaults, each handed to the SDK's getter for its key.</summary>
    private static IReadOnlyDictionary<string, object?> DefaultValues => Module.DefaultRemoteVariables;

    public override object? GetValue(Type type, string key)
    {
        if (!TryGetDefault(DefaultValues, key, Logger, out object? fallback))
            return null;

        // An integer that does not fit throws, and the binder then keeps the previous value.
        return Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Enum.ToObject(type, checked((int)Integer())),
            TypeCode.Boolean => Admost.GetBoolean(key, fallback is true),
            TypeCode.Int32 => checked((int)Integer()),
            TypeCode.Int64 => Integer(),
            TypeCode.Single => (float)Number(),
            TypeCode.Double => Number(),
            _ => Admost.GetString(key, fallback as string ?? ""),
        };

        long Integer() => Admost.GetLong(key, Convert.ToInt64(fallback, CultureInfo.InvariantCulture));

        double Number() => Admost.GetDouble(key, Convert.ToDouble(fallback, CultureInfo.InvariantCulture));
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        var deadline = new StartupDeadline(OnTimeout);
        deadline.Watch();
        PelAdmostBridge.Instance.WhenReady(result =>
        {
            deadline.Stop();
            setResult(result);
        });

        void OnTimeout()
        {
            Logger.Error("Timeout");
            setResult(InitializationResult.FailedToInitialize);
        }
    }
}
