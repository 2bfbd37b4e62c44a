using System.Buffers.Binary;
using System.Globalization;
using System.Runtime;
using System.Text;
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
using PellucorGames.PingoraModule;
using PellucorGames.PrivacyPolicyPopup;
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.VantroModule;
using Smudge.Boot;
using Smudge.Erasers;
using Smudge.Levels;
using Smudge.Seasons;

namespace Smudge;

/// <summary>
/// Gets ready for the launch on the other cores while the main thread starts: the methods that the last launch on this
/// data folder compiled, the splash art, which the first frame shows and whose reader is slow to compile, the faces
/// and shapers of the weights that the loading screen and the level first show, the members of the settings and
/// records that the start hooks, the boot chain and the first level read first, and the remote settings' tables of
/// those settings with the form of their members held as JSON, which the first frame binds and writes.
/// </summary>
internal static class LaunchWarmup
{
    private const string ProfileFile = "launch.jit";

    /// <summary>Beside the record, the sum of its bytes as they were written.</summary>
    private const string SumFile = "launch.jit.sum";

    /// <summary>How long after the first level starts its methods are still recorded, for its first frames.</summary>
    private const double RecordedSeconds = 1;

    /// <summary>Each of these costs the main thread milliseconds to learn when it is first read.</summary>
    private static readonly Type[] FirstRecords =
    [
        typeof(HoardelConfig), typeof(GatwoldConfig), typeof(JurynConfig), typeof(PingoraConfig), typeof(VantroConfig),
        typeof(PrivacyPolicyConfig), typeof(FirebaseRemoteConfigServiceConfig), typeof(AdmostConfig), typeof(TallyraConfig),
        typeof(AdjustAnalyticsServiceConfig), typeof(CarrowinConfig), typeof(CoffraConfig), typeof(ApplovinMediationServiceConfig),
        typeof(LumoraConfig), typeof(DataUsageConsentConfig), typeof(LanguageConfig), typeof(MainDataStore), typeof(DriftalConfig),
        typeof(BootConfig), typeof(RemoteDataSO), typeof(LevelData), typeof(ErasersClass), typeof(SeasonalPictures),
    ];

    public static void Begin(string dataFolder)
    {
        if (IsProfileSafe(dataFolder))
        {
            ProfileOptimization.SetProfileRoot(dataFolder);
            ProfileOptimization.StartProfile(ProfileFile);
            Level.OnLevelStart += EndRecording;
        }

        Assets.ReadEarly(GameOptions.ContentFolder, BootScene.SplashArt);
        Task.Run(static () =>
        {
            // The first line logged, in the start hooks, splits its message at line ends, whose search first costs
            // milliseconds to compile.
            _ = $"{new string('-', 64)}\n{new string('-', 64)}".ReplaceLineEndings("\n    ");
            Json.Describe(Json.Asset, FirstRecords);
            Json.Describe(Json.General, RemoteField.JsonHeldTypes(FirstRecords));
        });
    }

    /// <summary>
    /// Text is first drawn in the first frame, long after the start hooks begin, while composing is wanted at once: its
    /// warming waits for the cores that composing takes. The task is the warming's.
    /// </summary>
    public static Task AfterComposing(Task composing) =>
        composing.ContinueWith(static _ => Label.WarmUp(FontWeight.Bold, FontWeight.ExtraBold), TaskScheduler.Default);

    /// <summary>
    /// Ends the record soon after the first level starts. Recorded to the end of the run, it would hold every method of
    /// the whole last session, every pop-up and screen met, and the next launch would compile them all, and keep them,
    /// before the player meets any.
    /// </summary>
    private static void EndRecording()
    {
        Level.OnLevelStart -= EndRecording;
        // Ending it writes the record out, which is no work for a frame.
        DelayedCall.AfterRealTime(RecordedSeconds, static () => App.RunOnWorker(static () =>
        {
            ProfileOptimization.StartProfile(null);
            WriteProfileSum();
        }));
    }

    /// <summary>
    /// The runtime trusts the record it is given, and some damaged ones bring the process down before the first frame,
    /// at every launch: one whose bytes no longer match the sum written after it, or that has no sum, is deleted before
    /// the runtime reads it, and the next launch records a new one. False when such a record cannot be deleted: the
    /// launch then neither reads a record nor keeps one.
    /// </summary>
    internal static bool IsProfileSafe(string dataFolder)
    {
        try
        {
            if (DataFolder.Read(dataFolder, ProfileFile) is not { } profile
                || DataFolder.Read(dataFolder, SumFile) is { } sum && Encoding.UTF8.GetString(sum) == Sum(profile))
                return true;
        }
        catch (IOException)
        {
            // Read or not, it is not known to be whole.
        }

        try
        {
            DataFolder.Delete(dataFolder, ProfileFile);
            Console.Error.WriteLine("The last launch's record of compiled methods does not match its sum, and is dropped.");
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Sums the record just written, for the next launch to check it by.</summary>
    internal static void WriteProfileSum()
    {
        try
        {
            if (DataFolder.Read(ProfileFile) is { } profile)
                DataFolder.Write(SumFile, Sum(profile));
        }
        catch (IOException)
        {
            // Without a sum the record is dropped at the next launch, which only costs that launch its head start.
        }
    }

    /// <summary>The bytes' CRC-32C, eight at a step: damage, not a forger, is what it has to find.</summary>
    internal static string Sum(ReadOnlySpan<byte> bytes)
    {
        uint crc = ~0u;
        int at = 0;
        for (; at + sizeof(ulong) <= bytes.Length; at += sizeof(ulong))
            crc = BitOperations.Crc32C(crc, BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]));
        for (; at < bytes.Length; at++)
            crc = BitOperations.Crc32C(crc, bytes[at]);
        return string.Create(CultureInfo.InvariantCulture, $"{~crc:x8} {bytes.Length}");
    }
}
