using System.Text;

namespace PellucorGames.Engine;

/// <summary>One GET. It completes once, on the main thread, in a later frame than it began.</summary>
public sealed class WebRequest(string? url) : IPending
{
    /// <summary>Raised when the request completes, whether or not it succeeded.</summary>
    public event Action<WebRequest>? Completed;

    public string? Url => url;
    public bool IsDone { get; private set; }

    /// <summary>The whole body arrived, under a 2xx status.</summary>
    public bool Succeeded => IsDone && Error is null;

    public string? Error { get; private set; }

    /// <summary>The body; empty unless the request succeeded.</summary>
    public byte[] Data { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    internal void Complete(byte[] data, string? error)
    {
        if (IsDone)
            return;

        (IsDone, Data, Error) = (true, error is null ? data : [], error);
        Guard.Run(Completed, this);
    }
}
