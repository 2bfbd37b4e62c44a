/*
 * Starts downloads and opens links once their scheme is checked, sending hosts registered through
 * Serve to a site inside the process. Get passes a good address to Send, which asks that site or
 * runs Download on the thread pool; both report through Answer and Finish. An answer, an exception
 * and the time limit can compete to end a request, and WebRequest.Complete lets only the first
 * count.
 */
using System.Diagnostics.CodeAnalysis;

namespace PellucorGames.Engine;

/// <summary>Downloads and links, for http and https only.</summary>
public static class Web
{
    public const double TimeLimit = 30;
    /// <summary>
    /// 32 MiB, or 33,554,432 bytes. GetAsync buffers the whole body, so a larger one throws there
    /// and ends as a failed request.
    /// </summary>
    public const int SizeLimit = 32 * 1024 * 1024;

    private static readonly Dictionary<string, ILocalSite> LocalSites = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// One client serves all remote downloads, so connections can be reused; it is made at the
    /// first of them.
    /// </summary>
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { MaxResponseContentBufferSize = SizeLimit });

    /// <summary>Requests that are waiting for a real server.</summary>
    internal static int RemoteRequests { get; private set; }

    /// <summary>Sends every request and link for <paramref name="host"/> to <paramref name="site"/>.</summary>
    public static void Serve(string host, ILocalSite site) => LocalSites[host] = site;

    public static bool TryParseAddress(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    /// <summary>Starts a download. A bad address, no network, a limit or an error status all end as a failed request.</summary>
    public static WebRequest Get(string? url, Action<WebRequest>? completed = null)
    {
        var request = new WebRequest(url);
        if (!TryParseAddress(url, out var address))
            Finish(request, [], "The address is not http or https.");
        else if (!Network.IsOnline)
            Finish(request, [], "The network is not reachable.");
        else
            Send(request, address);

        // Adding the handler last is in time because Finish only posts the completion. It also
        // runs after the handlers from Send, so the timer and the count are settled by then.
        request.Completed += completed;
        return request;
    }

    /// <summary>Opens a link in the system's browser; anything but http and https is refused and logged.</summary>
    public static void OpenLink(string? url)
    {
        if (!TryParseAddress(url, out var link))
            Log.Error($"Refused to open \"{url}\": only http and https links are opened.");
        else if (LocalSites.TryGetValue(link.Host, out var site))
            site.Open(link);
        else
            App.Host.OpenLink(link);
    }

    private static void Send(WebRequest request, Uri address)
    {
        // This covers local sites too, which may never respond.
        var limit = DelayedCall.AfterRealTime(TimeLimit, () => request.Complete([], "The request timed out."));
        request.Completed += _ => limit.Stop();
        if (LocalSites.TryGetValue(address.Host, out var site))
        {
            site.Get(address, (status, body) => Answer(request, status, body));
            return;
        }

        var abort = new CancellationTokenSource();
        RemoteRequests++;
        // Runs once per request, which keeps the count balanced. After a timeout the cancellation
        // stops the transfer; the failure that Download then posts is ignored, as the request is
        // already done.
        request.Completed += _ =>
        {
            RemoteRequests--;
            abort.Cancel();
        };
        // Not awaited, since Download turns its own exceptions into a failed request.
        _ = Task.Run(() => Download(request, address, abort.Token));
    }

    private static async Task Download(WebRequest request, Uri address, CancellationToken abort)
    {
        try
        {
            using var response = await Client.Value.GetAsync(address, abort);
            Answer(request, (int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(abort));
        }
        catch (Exception exception)
        {
            Finish(request, [], exception.Message);
        }
    }

    /// <summary>
    /// A 204 succeeds; a 404 becomes an error, for which the request drops the body.
    /// </summary>
    private static void Answer(WebRequest request, int status, byte[] body) =>
        Finish(request, body, status is >= 200 and < 300 ? null : $"The server answered {status}.");

    /// <summary>
    /// Callers may be on any thread, so the completion goes through App.Post.
    /// </summary>
    private static void Finish(WebRequest request, byte[] body, string? error) => App.Post(() => request.Complete(body, error));
}
