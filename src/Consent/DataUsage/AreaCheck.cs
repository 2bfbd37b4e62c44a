/*
 * Runs the area check for DataUsageConsentManager, which creates it, calls FetchGDPRStatus once
 * and then reads Area and Failed. The web request and a seven-second limit run side by side, and
 * whichever ends first calls StopWaiting to detach both handlers. Success sets Area, while every
 * failure goes through EndFetchGDPRRoutineWithFailure, which sets Failed.
 */
using PellucorGames.Toolwick.Managers;
using static PellucorGames.DataUsageConsent.DataUsageConsentConfig;

namespace PellucorGames.DataUsageConsent;

/// <summary>Asks once whether the device is in the European Economic Area. Of answer and time-out, the first counts.</summary>
internal sealed class AreaCheck(Logger logger)
{
    private const string TimeoutContext = nameof(DataUsageConsentManager);
    private const float TimeLimit = 7;

    private WebRequest? _request;

    /// <summary>
    /// Starts as Safe, the enum's zero value, and stays so while the check runs and after it fails.
    /// Safe alone therefore does not prove that an answer came.
    /// </summary>
    public Area Area { get; private set; }
    public bool Failed { get; private set; }

    public void FetchGDPRStatus(string url)
    {
        TimeoutManager.Instance.CreateContext(TimeoutContext, TimeLimit);
        logger.Debug("Checking connection...");
        // Without a network the check fails at once and no request is sent, so there is no handler
        // to detach.
        if (InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable)
        {
            EndFetchGDPRRoutineWithFailure("No internet");
            return;
        }

        logger.Debug("Connected to network!");
        logger.Debug("Request geolocation check for EEA");
        _request = Web.Get(url, OnDownloadStringCompleted);
        TimeoutManager.Instance.StartListeningForTimeout(TimeoutContext, OnTimeout);
    }

    private void OnDownloadStringCompleted(WebRequest request)
    {
        StopWaiting();
        if (!request.Succeeded)
        {
            EndFetchGDPRRoutineWithFailure("Request error - " + request.Error);
        }
        else if (!Json.TryParse<EEAInfo>(request.Text, out var info, out string? problem))
        {
            EndFetchGDPRRoutineWithFailure(problem);
        }
        else
        {
            logger.Info($"Request Finished ({request.Text})");
            logger.Info(info.is_request_in_eea_or_unknown ? "Current Area is EEA" : "Current Area is Safe");
            Area = info.is_request_in_eea_or_unknown ? Area.EuropeEconomicArea : Area.Safe;
        }
    }

    private void OnTimeout()
    {
        StopWaiting();
        EndFetchGDPRRoutineWithFailure("request time out");
    }

    private void StopWaiting()
    {
        TimeoutManager.Instance.StopListeningForTimeout(TimeoutContext, OnTimeout);
        // Without this, an answer that comes after the time-out could still set Area although
        // Failed is already set.
        _request?.Completed -= OnDownloadStringCompleted;
    }

    private void EndFetchGDPRRoutineWithFailure(string reason)
    {
        logger.Error("GDPR fetching failed. Reason: " + reason);
        Failed = true;
    }

    internal sealed record EEAInfo(bool is_request_in_eea_or_unknown);
}
