/*
 * Runs the rating request from RequestJudgement to its dismissal. A player who chose not to be
 * asked is passed over, a biased request goes through ShowPrompt first, and otherwise
 * ReviewInStore starts directly. The prompt leads on to the store only when the answer is
 * WillRate. The routes end by calling onDismiss, on failure too, so a caller can wait for it
 * before going on.
 */
using PellucorGames.Engagement;
using PellucorGames.JurynModule.Views;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Review;
using PellucorGames.Toolwick.Coroutines;

namespace PellucorGames.JurynModule;

/// <summary>Asks the player to rate the app: in the store's in-app review, after our own prompt if that is on.</summary>
public sealed class Juryn : EngagementModule<Juryn, JurynConfig, JurynDebugger>
{
    private const string DontAskAgainKey = "DontAskAgain";

    public static bool DontAskAgain
    {
        // Stored as a number, where anything but 0 means that the player is not to be asked.
        get => Preferences.GetInt(DontAskAgainKey) != 0;
        set => Preferences.SetInt(DontAskAgainKey, value ? 1 : 0);
    }

    /// <summary>Works whether or not the module has started. <paramref name="onDismiss"/> runs once, however it ends.</summary>
    public static void RequestJudgement(Action? onDismiss = null)
    {
        if (DontAskAgain)
            onDismiss?.Invoke();
        else if (Config.UseBiasedRequest)
            ShowPrompt(onDismiss);
        else
            ReviewInStore(onDismiss).Start();
    }

    /// <summary>
    /// There is nothing to prepare, so the module reports success at once.
    /// </summary>
    protected override void InitializeModule(Action<InitializationResult> setResult) =>
        setResult(InitializationResult.Initialized);

    private static void ShowPrompt(Action? onDismiss)
    {
        var root = Config.PromptPrefab?.Instantiate();
        if (root?.Get<RatingPromptBase>() is not { } prompt)
        {
            // The template may exist without carrying a prompt, and its instance must not stay on
            // screen. A missing template leaves nothing to destroy.
            root?.Destroy();
            Instance.Logger.Error($"The template \"{Config.promptPrefab}\" is not a rating prompt.");
            onDismiss?.Invoke();
            return;
        }

        prompt.AskForRating(response =>
        {
            root.Destroy();
            if (response == UserResponse.WillRate)
                ReviewInStore(onDismiss).Start();
            else
                Guard.Run(onDismiss);
            if (response == UserResponse.DontAskMeAgain)
                DontAskAgain = true;
        });
    }

    private static IEnumerator<Wait> ReviewInStore(Action? onDismiss)
    {
        // An iterator's body runs only once the routine is started, so the flag is read afresh
        // here.
        if (DontAskAgain)
        {
            onDismiss?.Invoke();
            yield break;
        }

        var store = Sdk.Of<IInAppReview>();
        var request = store.RequestFlow();
        // The launch needs the finished request, so the routine waits for it and stops if it
        // failed.
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != ReviewError.None)
        {
            Instance.Logger.Error(request.Error.ToString());
            onDismiss?.Invoke();
            yield break;
        }

        var launch = store.LaunchFlow(request);
        yield return Wait.Until(() => launch.IsDone);
        // A failed launch also counts as dismissed, and its error is only logged.
        onDismiss?.Invoke();
        if (launch.Error != ReviewError.None)
            Instance.Logger.Error(launch.Error.ToString());
    }
}
