using System.Buffers;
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

    // Kept from write to write, under the lock. With many preferences a fresh text and sorted copy for each write are large
    // objects, and enough of them start a collection of the whole heap, which runs beside the frames.
    private readonly ArrayBufferWriter<byte> _text = new();
    private readonly Utf8JsonWriter _writer;
    private KeyValuePair<string, object>[] _sorted = [];
    private ImmutableDictionary<string, object>? _onDisk;
    private long _turns;
    private long _lastTurn;
    private volatile PreferencesHealth _health;

    public event Action<string>? Trouble;

    public PreferencesFile() => _writer = new Utf8JsonWriter(_text, new() { Indented = true, Encoder = Json.Encoder });

    public PreferencesHealth Health => _health;

    public ImmutableDictionary<string, object> Read()
    {
        if (ReadFile(Current) is { } bytes)
        {
            if ((_onDisk = Parse(bytes)) is not null)
                return _onDisk;
            SetAside();
        }

        return (ReadFile(Previous) is { } previous ? Parse(previous) : null) ?? ImmutableDictionary<string, object>.Empty;
    }

    /// <summary>A place in the order of writes, so that a late worker never puts an older state over a newer one.</summary>
    public long TakeTurn() => Interlocked.Increment(ref _turns);

    public bool Write(ImmutableDictionary<string, object> values, long turn)
    {
        lock (_lock)
        {
            if (_health == PreferencesHealth.Unreadable)
                return false;
            if (turn < _lastTurn || values == _onDisk)
                return true;

            _lastTurn = turn;
            try
            {
                DataFolder.Write(Current, Serialize(values), keepOldAs: Previous);
                (_onDisk, _health) = (values, PreferencesHealth.Sound);
            }
            catch (IOException exception)
            {
                Report(PreferencesHealth.Unwritable, $"{Current} cannot be written", exception);
            }

            return _health == PreferencesHealth.Sound;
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
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? $"{member.Value}" : Number(member.Value);
            return values.ToImmutable();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }

        static double Number(JsonElement value) =>
            value.GetDouble() is var number && double.IsFinite(number) ? number : throw new FormatException();
    }

    /// <summary>The file's text, in key order; valid until the next call.</summary>
    private ReadOnlyMemory<byte> Serialize(ImmutableDictionary<string, object> values)
    {
        int count = values.Count;
        if (_sorted.Length < count)
            _sorted = new KeyValuePair<string, object>[count];
        ((ICollection<KeyValuePair<string, object>>)values).CopyTo(_sorted, 0);
        Array.Sort(_sorted, 0, count, KeyOrder.Instance);

        _text.ResetWrittenCount();
        _writer.Reset();
        _writer.WriteStartObject();
        foreach (var (key, value) in _sorted.AsSpan(0, count))
        {
            if (value is string text)
                _writer.WriteString(key, text);
            else
                _writer.WriteNumber(key, (double)value);
        }

        _writer.WriteEndObject();
        _writer.Flush();
        Array.Clear(_sorted, 0, count);
        return _text.WrittenMemory;
    }

    private byte[]? ReadFile(string name)
    {
        try
        {
            return DataFolder.Read(name);
        }
        catch (IOException exception)
        {
            Report(PreferencesHealth.Unreadable, $"{name} cannot be read, so it is left alone", exception);
            return null;
        }
    }

    private void SetAside()
    {
        try
        {
            DataFolder.Move(Current, Damaged);
            Log.Error($"{Current} is damaged. It is set aside as {Damaged}, and the last good copy is used.");
        }
        catch (IOException exception)
        {
            Report(PreferencesHealth.Unreadable, $"{Current} is damaged and cannot be set aside", exception);
        }
    }

    /// <summary>Says so once, however often the same thing goes wrong in a row.</summary>
    private void Report(PreferencesHealth health, string fault, IOException cause)
    {
        if (health == _health)
            return;
        _health = health;
        string message = $"{fault}. Progress is not being saved: {cause.Message}";
        Log.Error(message);
        Trouble?.Invoke(message);
    }

    private sealed class KeyOrder : IComparer<KeyValuePair<string, object>>
    {
        public static readonly KeyOrder Instance = new();

        public int Compare(KeyValuePair<string, object> x, KeyValuePair<string, object> y) => string.CompareOrdinal(x.Key, y.Key);
    }
}
