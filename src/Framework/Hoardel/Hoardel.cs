using System.Collections.Concurrent;
using PellucorGames.HoardelModule.Format;
using PellucorGames.Toolwick;

namespace PellucorGames.HoardelModule;

/// <summary>
/// A map that is kept in memory and saved as one encrypted record. It holds primitives, text, dates and the record classes
/// named to <see cref="Register"/>. Main thread only.
/// </summary>
public abstract class Hoardel
{
    /// <summary>Added to a record's name to keep the latest one that could not be read.</summary>
    private protected const string SetAsideEnding = ".unreadable";

    /// <summary>The records read ahead, by store id, each with what it holds once a worker has read it.</summary>
    private static readonly ConcurrentDictionary<string, ReadAhead> Ahead = new();

    private readonly bool _autoSave;
    private bool _storageIsUnreadable;

    private protected Hoardel(string id, HoardelErrorHandler? onError, bool autoSave) =>
        (Id, ErrorCallback, _autoSave) = (id, onError, autoSave);

    public string Id { get; }
    public HoardelErrorHandler? ErrorCallback { get; set; }

    /// <summary>The contents: the stored objects themselves, not copies. Writing here never saves by itself.</summary>
    public Dictionary<string, object?> StoredValues { get; private set; } = [];

    /// <summary>
    /// The load hook: readies off the main thread, while the first scene loads, the keys of the records that are stored
    /// now, the next saves' keys, the cipher and the format.
    /// </summary>
    public static void Inject()
    {
        var texts = Preferences.Texts();
        string folder = DataFolder.Root;
        Encryptor.PrepareRecordKeys(() => StoredRecords(texts, folder));
        Encryptor.PrepareFreshKeys();
        Task.Run(static () =>
        {
            Encryptor.WarmUp();
            HoardelUtils.Deserialize(HoardelUtils.Serialize(new() { ["text"] = "", ["number"] = 0 }));
        });
    }

    /// <summary>Lets stores hold a class, lists of it, and the classes in its fields. Call it before opening them.</summary>
    /// <remarks>Records name the class, its namespace and its fields, so renaming one loses what players have stored.</remarks>
    public static void Register<T>() where T : class => RecordTypes.Register(typeof(T));

    /// <summary>
    /// Decrypts and reads on a worker the record that the preferences hold for the store <paramref name="id"/>, for its
    /// opening to take when that record is still the one stored by then and the worker is done. Main thread only.
    /// </summary>
    public static void ReadPlayerPrefsAhead(string id) => new HoardelPlayerPrefs(id, null, autoSave: false).StartReadingAhead();

    /// <summary>Opens the store whose record is in the preferences.</summary>
    public static Hoardel PlayerPrefs(string id, HoardelErrorHandler? onError = null, bool autoSave = true) =>
        new HoardelPlayerPrefs(id, onError, autoSave).Open();

    /// <summary>Opens the store whose record is a file in the data folder.</summary>
    public static Hoardel PersistentPath(string id, HoardelErrorHandler? onError = null, bool autoSave = true) =>
        new HoardelPersistentPath(id, onError, autoSave).Open();

    public bool Has(string key) => StoredValues.ContainsKey(key);

    public T? Get<T>(string key) => Get<T?>(key, default);

    /// <exception cref="InvalidCastException">The key holds a value of another type.</exception>
    public T Get<T>(string key, T defaultValue) => StoredValues.TryGetValue(key, out object? value) ? (T)value! : defaultValue;

    public void Set<T>(string key, T value)
    {
        StoredValues[key] = value;
        if (_autoSave)
            Save();
    }

    /// <summary>Writes the record. When it cannot be made, the previous one stays.</summary>
    public void Save()
    {
        if (MakeRecord() is { } record && TryWrite(record, setOldAside: _storageIsUnreadable))
            _storageIsUnreadable = false;
    }

    /// <summary>The stored record; no bytes when there is none.</summary>
    private protected abstract byte[] Read();

    private protected abstract bool TryWrite(byte[] record, bool setOldAside);

    /// <summary>What could be a store's record: the preferences' base64 texts and the data folder's store files.</summary>
    private static IEnumerable<byte[]> StoredRecords(IEnumerable<string> texts, string folder)
    {
        // The shortest record is three blocks, 128 base64 characters.
        foreach (string text in texts.Where(text => text.Length >= 128))
        {
            byte[] bytes = new byte[text.Length * 3 / 4];
            if (Convert.TryFromBase64String(text, bytes, out int length))
                yield return bytes[..length];
        }

        IEnumerable<string> files;
        try
        {
            files = Directory.EnumerateFiles(folder, "*" + HoardelUtils.FileEnding).ToList();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            yield break;
        }

        foreach (string file in files)
        {
            byte[]? bytes = null;
            try
            {
                bytes = DataFolder.Read(Path.GetFileName(file));
            }
            catch (IOException)
            {
                // Opening the store will say so.
            }

            if (bytes is not null)
                yield return bytes;
        }
    }

    private Hoardel Open()
    {
        try
        {
            if (Read() is { Length: > 0 } record)
                StoredValues = ReadAheadOf(record) ?? HoardelUtils.Deserialize(Encryptor.Decrypt(record));
            else
                Log.Info("Hoardel : No save file found. Creating new one.");
        }
        catch (Exception exception)
        {
            // Damage surfaces as almost any kind of exception, from the base64 text down to a type's name.
            _storageIsUnreadable = true;
            Report($"Error raised at deserialization process {exception}");
        }

        return this;
    }

    private void StartReadingAhead()
    {
        byte[] record;
        try
        {
            record = Read();
        }
        catch (FormatException)
        {
            // Opening the store will say so.
            return;
        }

        if (record.Length == 0 || PelUtility.LoadConfig<HoardelConfig>() is not { } config)
            return;

        var ahead = new ReadAhead(record);
        Ahead[Id] = ahead;
        App.RunOnWorker(() => ahead.Read(config.KeyPhrase));
    }

    /// <summary>What the worker read from this very record, if it is done; the record is dropped either way.</summary>
    private Dictionary<string, object?>? ReadAheadOf(byte[] record) =>
        Ahead.TryRemove(Id, out var ahead) && ahead.Record.AsSpan().SequenceEqual(record) ? ahead.Values : null;

    private byte[]? MakeRecord()
    {
        try
        {
            return Encryptor.Encrypt(HoardelUtils.Serialize(StoredValues));
        }
        catch (Exception exception)
        {
            Report($"Error raised at serialization process {exception}");
            return null;
        }
    }

    private void Report(string line)
    {
        Log.Info(line);
        ErrorCallback?.Invoke(HoardelError.CorruptedFile);
    }

    private sealed class ReadAhead(byte[] record)
    {
        private volatile Dictionary<string, object?>? _values;

        public byte[] Record => record;
        public Dictionary<string, object?>? Values => _values;

        public void Read(string phrase)
        {
            try
            {
                _values = HoardelUtils.Deserialize(Encryptor.Decrypt(record, phrase));
            }
            catch (Exception)
            {
                // Damage surfaces as almost any kind of exception; opening the store reads the record again, and says so.
            }
        }
    }
}
