/*
 * Checks downloads and link opening in Web, with downloads answered by a LoopbackServer that maps
 * the asked path to a reply. The server is created before the engine and disposed after it, and a
 * request moves forward as the test steps frames. Outcomes are read from the request and from what
 * the host and app recorded.
 */
using Reply = Smudge.Tests.Harness.LoopbackServer.Reply;

namespace Smudge.Tests.Engine;

public class WebTests
{
    [Theory]
    [InlineData("/hello", "hello")]
    [InlineData("/missing", null)]
    [InlineData("/cut", null)]
    [InlineData("/huge", null)]
    public void A_download_from_a_real_server_succeeds_only_when_it_is_whole(string path, string? text)
    {
        // The cut reply claims 5 bytes but carries 3, and the huge one is a single byte over
        // Web.SizeLimit, so both must fail like the missing page.
        using var server = new LoopbackServer(asked => asked switch
        {
            "/hello" => Reply.Text("hello"),
            "/cut" => Reply.Text("hel") with { ClaimedLength = 5 },
            "/huge" => new Reply(new byte[Web.SizeLimit + 1]),
            _ => Reply.NotFound,
        });
        string url = server.Url + path;

        Fresh.Engine(app =>
        {
            bool onMainThread = false;
            var request = Web.Get(url, _ => onMainThread = App.IsMainThread);

            app.WaitUntil(() => request.IsDone);

            Assert.True(onMainThread);
            Assert.Equal(text, request.Succeeded ? request.Text : null);
        });
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up()
    {
        using var server = new LoopbackServer(_ => Reply.Stall);
        string url = server.Url;

        Fresh.Engine(app =>
        {
            var request = Web.Get(url);

            // The two steps add up to exactly Web.TimeLimit: still pending 1 short of it, given up
            // on reaching it.
            app.Host.Step(Web.TimeLimit - 1);
            Assert.False(request.IsDone);
            app.Host.Step(1);

            Assert.Equal("The request timed out.", request.Error);
        });
    }

    [Fact]
    public void Only_web_links_are_opened() => Fresh.Engine(app =>
    {
        string[] links = ["file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "--help", "https://example.org/a b"];
        foreach (string link in links)
            Web.OpenLink(link);

        // The https link passes with its space escaped as %20; the other four leave one error
        // apiece.
        Assert.Equal("https://example.org/a%20b", Assert.Single(app.Host.OpenedLinks).AbsoluteUri);
        Assert.Equal(4, app.Errors.Count);
    });
}
