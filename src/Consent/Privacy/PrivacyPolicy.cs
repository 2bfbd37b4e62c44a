/*
 * Refreshes the legal texts in Config against a time limit, and shows them on request. Initialize
 * sets up the timeout and starts the download routine; whichever finishes first gives the module
 * its result through Report. The pop-ups read Config at the moment they open, so the texts already
 * in the settings serve until a download replaces them.
 */
using PellucorGames.Localization;
using PellucorGames.Toolwick.Coroutines;
using PellucorGames.Toolwick.Managers;

namespace PellucorGames.PrivacyPolicyPopup;

/// <summary>Holds the privacy policy and the terms, downloads newer texts at its start, and shows either in a pop-up.</summary>
public sealed class PrivacyPolicy : Module<PrivacyPolicy, PrivacyPolicyConfig, PrivacyPolicyDebugger>
{
    private const string TimeoutContext = nameof(PrivacyPolicy);

    private Routine? _initRoutine;
    private Action<InitializationResult>? _initResult;

    public static string PrivacyPolicyText => Config.privacyPolicyText;
    public static string TermsAndConditionsText => Config.termsAndConditions;

    public static void Inject() => RunLoadHook();

    public static void ShowPrivacyPopup() => Show("Privacy Policy", PrivacyPolicyText);

    public static void ShowTermsAndConditions() => Show("Terms & Conditions", TermsAndConditionsText);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _initResult = setResult;
        TimeoutManager.Instance.CreateContext(TimeoutContext, Config.requestTimeout);
        TimeoutManager.Instance.StartListeningForTimeout(TimeoutContext, OnTimeout);
        _initRoutine = Download().Start();
    }

    /// <param name="title">In English, which is also its key in the main table.</param>
    private static void Show(string title, string text)
    {
        // A square screen gets the portrait template, since only a height below the width counts
        // as wide.
        string? template = Screen.PixelSize.Height < Screen.PixelSize.Width ? Config.wideScreenPrefab : Config.portraitPrefab;
        if (Templates.Find(template)?.Instantiate().GetInChildren<PrivacyPolicyView>() is not { } view)
        {
            Instance.Logger.Error($"The pop-up \"{template}\" is not found!");
            return;
        }

        // Get gives null both for a missing key and for a key without text; either way the English
        // title is shown.
        view.Title = Globavo.Instance.Helper.Get(title, null) ?? title;
        view.Text = text;
    }

    private static WebRequest? FetchRequestFromUrl(string? url) => string.IsNullOrWhiteSpace(url) ? null : Web.Get(url);

    private IEnumerator<Wait> Download()
    {
        (string Name, WebRequest? Request, Action<string> Replace)[] downloads =
        [
            ("Privacy Policy", FetchRequestFromUrl(Config.privacyPolicyUrl), text => Config.privacyPolicyText = text),
            ("Terms and conditions", FetchRequestFromUrl(Config.termsAndConditionsUrl), text => Config.termsAndConditions = text),
        ];

        // Each text is replaced as soon as its own request succeeds, so a timeout during the
        // second wait keeps the first new text.
        foreach (var (name, request, replace) in downloads)
        {
            if (request is null)
            {
                Logger.Error($"{name} URL is invalid");
                continue;
            }

            yield return Wait.For(request);
            if (request.Succeeded)
                replace(request.Text);
            else
                Logger.Error($"{name} couldn't be fetched");
        }

        // Reached even if a URL is missing or a request fails, because the previous text remains
        // usable; only the timeout reports failure.
        Report(InitializationResult.Initialized);
    }

    private void OnTimeout()
    {
        // Stopped first, so that a late download cannot report success after the failure.
        _initRoutine?.Stop();
        Report(InitializationResult.FailedToInitialize);
    }

    private void Report(InitializationResult result)
    {
        // Ends the listening before the result goes out, so a timeout that falls due afterwards
        // does not report a second one.
        TimeoutManager.Instance.StopListeningForTimeout(TimeoutContext, OnTimeout);
        _initResult?.Invoke(result);
    }
}
