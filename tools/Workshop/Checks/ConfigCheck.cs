using PellucorGames.Bridges;
using PellucorGames.CarrowinModule;
using PellucorGames.CoffraModule;
using PellucorGames.DataUsageConsent;
using PellucorGames.DriftalModule;
using PellucorGames.DriftalModule.Services.Firebase;
using PellucorGames.GatwoldModule;
using PellucorGames.HoardelModule;
using PellucorGames.JurynModule;
using PellucorGames.Localization.Scriptables;
using PellucorGames.LumoraModule;
using PellucorGames.LumoraModule.Services.Applovin;
using PellucorGames.LumoraModule.Services.Dummy;
using PellucorGames.PingoraModule;
using PellucorGames.PrivacyPolicyPopup;
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.VantroModule;
using Smudge.Boot;
using Smudge.Erasers;
using Smudge.Seasons;
using Smudge.Wheel;

namespace Smudge.Workshop.Checks;

/// <summary>Reads every configuration asset as the game would, and asks it what is wrong with it.</summary>
internal static class ConfigCheck
{
    public static IEnumerable<Problem> Run() =>
    [
        .. Of<DataUsageConsentConfig>(),
        .. Of<PrivacyPolicyConfig>(),
        .. Of<LanguageConfig>(),
        .. Of<MainDataStore>(),
        .. Of<RawDataStore>(ConsentPrompt.TextsPath),
        .. OfRemoteKeys(),
        .. Of<CarrowinConfig>(),
        .. Of<CoffraConfig>(),
        .. Of<TallyraConfig>(),
        .. Of<AdjustAnalyticsServiceConfig>(),
        .. Of<AdmostConfig>(),
        .. Of<FirebaseRemoteConfigServiceConfig>(),
        .. Of<LumoraConfig>(),
        .. Of<ApplovinMediationServiceConfig>(),
        .. Of<DummyMediationServiceConfig>(),
        .. Of<HoardelConfig>(),
        .. Of<GatwoldConfig>(),
        .. Of<JurynConfig>(),
        .. Of<PingoraConfig>(),
        .. Of<VantroConfig>(),
        .. Of<BootConfig>(),
        .. Of<RemoteDataSO>(),
        .. Of<ErasersClass>(ErasersClass.AssetPath),
        .. Of<SeasonalPictures>(),
        .. Of<WheelConfig>(),
    ];

    /// <summary>An asset that does not parse has no problem here: loading it logs the error, which the check reports.</summary>
    public static IEnumerable<Problem> Of<T>(string? path = null) where T : class
    {
        path ??= "Config/" + typeof(T).Name;
        var messages = !Assets.Exists(path + ".json") ? ["The file is missing."]
            : (Assets.Parse<T>(path) as IValidated)?.Validate() ?? [];
        return messages.Select(message => new Problem(path + ".json", message));
    }

    private static IEnumerable<Problem> OfRemoteKeys()
    {
        // The modules' load hooks have registered theirs, but the game's settings wait for its boot chain.
        Driftal.RegisterConfig(RemoteDataSO.Load());
        return Of<DriftalConfig>();
    }
}
