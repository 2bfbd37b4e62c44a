using PellucorGames.CoffraModule;

namespace Smudge.Boot;

/// <summary>The boot object: starts the launch, and then keeps the switches and settings that the game reads.</summary>
public sealed class AppInitialize : Singleton<AppInitialize>
{
    private const float NativePopUpGrace = 2;

    private Routine? _nativeOff;

    public AppInitialize() => AppOpen = new AppOpenAds(this);

    /// <summary>The advertising id may be answered only after the game scene has started.</summary>
    public event Action? TesterRecognized;

    public bool showDevelopmentButtons { get; init; }
    public bool useOrderedLevelOrder { get; init; }
    public bool dontGetRemoteLevelCount { get; init; }
    public bool dontSendLevelEvent { get; init; }
    public bool dontShowADS { get; init; }
    public RemoteDataSO remoteData { get; init; } = new();
    public string gameScene { get; init; } = GameScene.Name;

    public LevelOrderList levelOrderList { get; set; } = new([]);
    public CrossPromoPrefsList crossPromoPrefsList { get; private set; } = new([]);

    /// <summary>The highest level id: that of the packaged order, unless a remote count replaces it.</summary>
    public int levelCountInThisBuild { get; set; }

    /// <summary>Whether the device is listed as an advertising test device.</summary>
    public bool tester { get; private set; }

    /// <summary>Whether a store or rating dialog is open, or has only just closed.</summary>
    public bool isNativePopUpOpen { get; private set; }

    public AppOpenAds AppOpen { get; }

    public bool IsDeveloper => showDevelopmentButtons || tester;
    public bool IsHaveInternectConnection => Network.IsOnline;
    public bool CoffraIsInitialized => Coffra.Instance.Ready;
    public bool LumoraIsInitialized => Lumora.Instance.Ready;

    internal LoadingManager? loadingManager { get; private set; }

    public void NativeOn()
    {
        _nativeOff?.Stop();
        isNativePopUpOpen = true;
    }

    public void NativeOff()
    {
        _nativeOff?.Stop();
        _nativeOff = this.SuperInvoke(() => isNativePopUpOpen = false, NativePopUpGrace);
    }

    public void FillProgressBar(float target) => loadingManager?.FillTo(target);

    public void SendCustomFirebaseEvent(string eventvalue, bool unique, IReadOnlyDictionary<string, object?>? parameter) =>
        EventSender.Boot.Send(eventvalue, unique, parameter);

    public void WriteRemoteData() => RemoteDataReport.Write(remoteData, levelCountInThisBuild);

    public void ScheduleNotificationHour(RemoteDataSO.NotificationSchedulesJson schedule) =>
        GameNotifications.Schedule(schedule, remoteData.Contexts);

    internal void CheckTester(string? advertisingId)
    {
        if (string.IsNullOrEmpty(advertisingId) || Lumora.Config.TestDeviceIds?.Contains(advertisingId) != true)
            return;
        tester = true;
        Log.Info("Tester");
        TesterRecognized?.Invoke();
    }

    /// <summary>Takes the level order, the level count and the promotions from the remote settings, once for the run.</summary>
    internal void ApplyRemoteData()
    {
        if (!IsHaveInternectConnection)
            remoteData.ApplyOfflineDefaults();

        Log.Info($"<color=yellow>Level Order:{remoteData.ChosenLevelOrder}</color>");
        levelOrderList = LevelOrderList.Parse(useOrderedLevelOrder ? remoteData.orderedLevelOrder : remoteData.ChosenLevelOrder);
        if (!dontGetRemoteLevelCount && remoteData.levelCount > 0)
            levelCountInThisBuild = remoteData.levelCount;
        if (!string.IsNullOrEmpty(remoteData.crossPromoPrefs))
            crossPromoPrefsList = new(RemoteList.Parse<CrossPromoPrefs>(remoteData.crossPromoPrefs, "promo list") ?? []);
        WriteRemoteData();
    }

    protected override void OnRegistered()
    {
        Owner.Add(AppOpen);
        remoteData.ClearCache();
        levelCountInThisBuild = Math.Max(LevelOrderList.Packaged.LastId, 1);

        // Reading finds the stored language, else the device's, else English. Setting it stores that choice.
        string language = Localization.CurrentLanguage;
        Localization.CurrentLanguage = language;
    }

    protected override void OnStart()
    {
        loadingManager = LoadingManager.Instance;
        Input.MultiTouchEnabled = false;
        App.RunInBackground = true;
        loadingManager.Begin();
        SocialStart.Run();
        new ModuleChain(this).InitializePelSDK();
    }
}
