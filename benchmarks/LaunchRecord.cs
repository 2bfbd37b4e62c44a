using System.Diagnostics.Tracing;

namespace Smudge.Benchmarks;

/// <summary>
/// Hears, in the process itself, the runtime tell which methods it starts: those whose precompiled code it hands out and
/// those it compiles. Each is kept once, in the order it was first met.
/// </summary>
internal sealed class LaunchRecord : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Compiled = (EventKeywords)0x10;
    private const EventKeywords Precompiled = (EventKeywords)0x2000000000;

    private readonly List<LaunchMethod> _methods = [];
    private readonly HashSet<LaunchMethod> _seen = [];

    /// <summary>The methods met so far, in order.</summary>
    public IReadOnlyList<LaunchMethod> Methods
    {
        get
        {
            lock (_methods)
                return [.. _methods];
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeEvents)
            EnableEvents(eventSource, EventLevel.Verbose, Compiled | Precompiled);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName is not ("R2RGetEntryPoint" or "MethodLoadVerbose_V2") || eventData.PayloadNames is not { } names)
            return;

        string? Field(string name) => eventData.Payload?[names.IndexOf(name)] as string;
        if (Field("MethodNamespace") is { } type && Field("MethodName") is { } method && Field("MethodSignature") is { } signature)
        {
            var met = new LaunchMethod(type, method, signature);
            lock (_methods)
            {
                if (_seen.Add(met))
                    _methods.Add(met);
            }
        }
    }
}

/// <summary>A method as the runtime names it: its type with the type's arguments, its name, and its signature.</summary>
internal sealed record LaunchMethod(string Type, string Name, string Signature);
