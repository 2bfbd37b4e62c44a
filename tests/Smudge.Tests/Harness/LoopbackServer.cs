/*
 * Serves canned HTTP replies to tests over a real socket. The constructor starts listening and
 * leaves Accept looping in the background; each connection goes to Serve, which reads one request,
 * asks the answer function for a Reply and writes it. Dispose cancels the token that the pending
 * accepts, reads, writes and stalls all wait on.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Smudge.Tests.Harness;

/// <summary>A real web server on loopback, which can also stall and cut a body short. Make it outside the fresh body.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which is why Url can only be built after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stopped = new();
    private readonly Func<string, Reply> _answer;

    /// <param name="answer">Gives the reply to a path such as "/a.png".</param>
    public LoopbackServer(Func<string, Reply> answer)
    {
        _answer = answer;
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    /// <summary>The server's address, without a closing slash.</summary>
    public string Url { get; }

    public void Dispose()
    {
        _stopped.Cancel();
        _listener.Dispose();
    }

    private async Task Accept()
    {
        // Serve is not awaited, so a stalled reply does not hold up other connections.
        while (true)
            _ = Serve(await _listener.AcceptTcpClientAsync(_stopped.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        using var reader = new StreamReader(stream);
        // "GET /a.png HTTP/1.1" gives "/a.png"; the headers are then read up to the blank line and
        // ignored.
        string path = (await reader.ReadLineAsync(_stopped.Token))!.Split(' ')[1];
        while (await reader.ReadLineAsync(_stopped.Token) is { Length: > 0 })
        {
        }

        var reply = _answer(path);
        if (reply.Stalls)
            await Task.Delay(Timeout.Infinite, _stopped.Token);
        // A claimed length of 100 with a 40-byte body leaves the client 60 bytes short when the
        // connection closes.
        long length = reply.ClaimedLength ?? reply.Body.Length;
        string head = $"HTTP/1.1 {reply.Status} -\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. reply.Body], _stopped.Token);
    }

    public sealed record Reply(byte[] Body, int Status = 200, int? ClaimedLength = null, bool Stalls = false)
    {
        public static readonly Reply NotFound = new([], 404);
        public static readonly Reply Stall = new([], Stalls: true);

        public static Reply Text(string text) => new(Encoding.UTF8.GetBytes(text));
    }
}
