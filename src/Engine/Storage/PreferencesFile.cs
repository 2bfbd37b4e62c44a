using System.Collections.Immutable;
using System.Text.Json;

namespace PellucorGames.Engine;

/// <summary>The preferences on disk: one flat JSON object of numbers and texts, and the good copy before it.</summary>
internal sealed class PreferencesFile
{
    private const string Current = "preferences.json";
    private const string Previous = "preferences.previous.json";
    private const string Damaged = "preferences.damaged.json";

    private readonly Lock _lock = new();
    private ImmutableDictionary<string, object>? _onDisk;
    private long _turns;
    private long _lastTurn;
    private bool _unreadable;
    private bool _failing;

    public event Action<string>? Trouble;

    public ImmutableDictionary<string, object> Read()
    {
        try
        {
            if (DataFolder.Read(Current) is { } bytes)
            {
                if ((_onDisk = Parse(bytes)) is not null)
                    return _onDisk;

                Log.Error($"{Current} is damaged. It is set aside as {Damaged}, and the last good copy is used.");
                DataFolder.Move(Current, Damaged);
            }
        }
        catch (IOException exception)
        {
            _unreadable = true;
            Report($"{Current} cannot be read, so it is left alone and progress will not be saved: {exception.Message}");
        }

        return ReadPrevious() ?? ImmutableDictionary<string, object>.Empty;
    }

    /// <summary>A place in the order of writes, so that a late worker never puts an older state over a newer one.</summary>
    public long TakeTurn() => Interlocked.Increment(ref _turns);

    public bool Write(ImmutableDictionary<string, object> values, long turn)
    {
        lock (_lock)
        {
            if (_unreadable)
                return false;
            if (turn < _lastTurn || values == _onDisk)
                return true;

            _lastTurn = turn;
            try
            {
                DataFolder.Write(Current, Serialize(values), keepOldAs: Previous);
                (_onDisk, _failing) = (values, false);
            }
            catch (IOException exception)
            {
                if (!_failing)
                    Report($"{Current} cannot be written, so progress is not being saved: {exception.Message}");
                _failing = true;
            }

            return !_failing;
        }
    }

    private static ImmutableDictionary<string, object>? ReadPrevious()
    {
        try
        {
            return DataFolder.Read(Previous) is { } bytes ? Parse(bytes) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static ImmutableDictionary<string, object>? Parse(byte[] bytes)
    {
        try
        {
            // A text editor may have left a byte order mark, which only the stream reader skips.
            using var document = JsonDocument.Parse(new MemoryStream(bytes));
            var values = ImmutableDictionary.CreateBuilder<string, object>();
            foreach (var member in document.RootElement.EnumerateObject())
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : Number(member.Value);
            return values.ToImmutable();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }

        static double Number(JsonElement value) =>
            value.GetDouble() is var number && double.IsFinite(number) ? number : throw new FormatException();
    }

    private static byte[] Serialize(ImmutableDictionary<string, object> values)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new() { Indented = true, Encoder = Json.Encoder }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                if (value is string text)
                    writer.WriteString(key, text);
                else
                    writer.WriteNumber(key, (double)value);
            }

            writer.WriteEndObject();
        }

        return stream.ToArray();
    }

    private void Report(string message)
    {
        Log.Error(message);
        Trouble?.Invoke(message);
    }
}
