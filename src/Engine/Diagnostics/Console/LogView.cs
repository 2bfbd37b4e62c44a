using System.Collections.Concurrent;

namespace PellucorGames.Engine;

/// <summary>The latest entries of the log, newest first, growing as more are written.</summary>
internal sealed class LogView : Component
{
    private const int MostEntries = 200;
    private const int LongestEntry = 1500;

    private readonly ConcurrentQueue<LogEntry> _unshown = new(Log.Recent.TakeLast(MostEntries));

    protected internal override void OnCreated()
    {
        Owner.Add(new LayoutGroup { Spacing = 22, FillsWidth = true, FitsHeight = true });
        Log.Written += _unshown.Enqueue;
    }

    protected internal override void OnDestroyed() => Log.Written -= _unshown.Enqueue;

    protected internal override void OnFrame()
    {
        while (_unshown.TryDequeue(out var entry))
        {
            string message = Markup.Strip(entry.Message);
            string text = message.Length > LongestEntry ? message[..LongestEntry] + "\u2026" : message;
            var label = Owner.AddPlainLabel("entry", $"{entry.Level}: {text}", 30);
            label.Color = entry.Level switch
            {
                LogLevel.Info => PlainKit.Foreground,
                LogLevel.Warning => PlainKit.Caution,
                _ => Palette.Coral,
            };
            label.Owner.MoveToFirst();
            if (Owner.Children.Count > MostEntries)
                Owner.Children[^1].Destroy();
        }
    }
}
