/*
 * Answers web requests for one host from fixed replies and bundled assets, and shows opened links
 * in a sheet. Get goes through the delayed answer of the base class and so follows the mode, while
 * Open shows its sheet at once in any mode.
 */
using System.Text;

namespace PellucorGames.Sandbox.Site;

/// <summary>Stands in for the studio's web site: the area check, impression requests and the files of its folder.</summary>
public sealed class WebStandIn(Behaviours behaviours) : StandIn<WebBehaviour>("web", behaviours), ILocalSite
{
    public const string Host = "pellucor.example";

    private const string Folder = "Sandbox/Web";

    /// <summary>
    /// The malformed page is still sent with status 200, so the caller meets the problem only when
    /// it parses the body.
    /// </summary>
    private string AreaAnswerText => Behaviour.Area switch
    {
        AreaAnswer.InsideEea => """{"is_request_in_eea_or_unknown":true}""",
        AreaAnswer.OutsideEea => """{"is_request_in_eea_or_unknown":false}""",
        _ => "<html>Sign in to use this network</html>",
    };

    public void Get(Uri address, Action<int, byte[]> respond)
    {
        Record(new { url = address.AbsoluteUri });
        Answer(() =>
        {
            if (IsUnreachable)
                respond(503, []);
            else if (Find(Uri.UnescapeDataString(address.AbsolutePath)) is { } body)
                respond(200, body);
            else
                respond(404, []);
        });
    }

    public void Open(Uri link)
    {
        Record(new { url = link.AbsoluteUri });
        var sheet = Sheet.Open("linkSheet", "Browser", link.AbsoluteUri);
        // A link with the path /terms looks for Sandbox/Web/terms.md; without such a page the
        // sheet shows just the address.
        if (Assets.LoadText($"{Folder}{link.AbsolutePath}.md") is { } page)
        {
            sheet.Body.AddScrollView("page").Sized(0, 960).Content
                .Add(new MarkdownView { Source = page, FontSize = 34, Color = PlainKit.Foreground });
        }

        sheet.AddButton("closeButton", "Close");
    }

    /// <summary>
    /// Null means not found and becomes a 404. An impression gives an empty array, which is not
    /// null, and so a 200 without a body.
    /// </summary>
    private byte[]? Find(string path) => path switch
    {
        "/getconfig/pubvendors" => Encoding.UTF8.GetBytes(AreaAnswerText),
        _ when path.StartsWith("/impression/", StringComparison.Ordinal) => [],
        _ => Assets.LoadBytes(Folder + path) ?? Assets.LoadBytes($"{Folder}{path}.md"),
    };
}
