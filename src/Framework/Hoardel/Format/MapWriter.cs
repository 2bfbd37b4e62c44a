/*
 * Lays a store's map out as an MS-NRBF stream: a header, the dictionary as root, the objects it
 * leads to, and an end mark. Simple values are written in place, while the comparer, arrays, lists
 * and records get an id, a reference and a place in a queue. WriteStream empties that queue, and a
 * queued object may add more to it as it is written. NrbfWriter hands out the ids and writes the
 * bytes; an instance serves one stream.
 */
using System.Collections;

namespace PellucorGames.HoardelModule.Format;

/// <summary>Writes a store's map in the form that the class library gives a dictionary from text to object.</summary>
internal sealed class MapWriter
{
    private const int SmallestBuffer = 256;
    private const string Generic = "System.Collections.Generic.";
    private const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string TextToObject = $"`2[[System.String, {CoreLibrary}],[System.Object, {CoreLibrary}]]";

    private static readonly NrbfType Map = NrbfType.System($"{Generic}Dictionary{TextToObject}");
    private static readonly NrbfType Pair = NrbfType.System($"{Generic}KeyValuePair{TextToObject}");
    private static readonly NrbfType Comparer =
        NrbfType.System($"{Generic}GenericEqualityComparer`1[[System.String, {CoreLibrary}]]");

    private static readonly NrbfType Number = NrbfType.Of(typeof(int));
    private static readonly NrbfType Text = NrbfType.Of(typeof(string));
    private static readonly NrbfType Anything = NrbfType.Of(typeof(object));

    private readonly NrbfWriter _writer;
    /// <summary>
    /// Compared by reference: an object met twice keeps one id, while two equal records stay two
    /// objects.
    /// </summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);

    // An object is referred to where it is met, and written after the one that holds it.
    private readonly Queue<Action> _owed = new();

    private MapWriter(Stream stream) => _writer = new NrbfWriter(stream);

    /// <summary>The stream and its zero tail: the whole of a buffer that has doubled whenever it was full.</summary>
    public static byte[] Write(Dictionary<string, object?> map)
    {
        using var stream = new MemoryStream();
        new MapWriter(stream).WriteStream(map);
        // SetLength fills the added bytes with zeros: 100 bytes become 256, 300 become 512, and
        // exactly 512 stay 512.
        stream.SetLength(Math.Max(SmallestBuffer, BitOperations.RoundUpToPowerOf2((uint)stream.Length)));
        return stream.ToArray();
    }

    /// <summary>The size that the hash table has reached after growing to hold this many entries.</summary>
    private static int HashSize(int count)
    {
        // Each step asks a set for twice the last size and takes the prime it settles on, so ten
        // entries go 3, 7, 17. Without the floor of 1 the size would stay 0 and the loop never
        // end. An empty map gives 0, which MapReader checks for.
        int size = 0;
        while (size < count)
            size = new HashSet<int>(Math.Max(1, 2 * size)).Capacity;
        return size;
    }

    private void WriteStream(Dictionary<string, object?> map)
    {
        int id = _writer.NewId();
        _writer.WriteHeader(id);

        ReadOnlySpan<(string, NrbfType)> members =
            [("Version", Number), ("Comparer", Comparer), ("HashSize", Number), ("KeyValuePairs", Pair.AsArray())];
        // An empty map is described without its last member, so no value for the pairs may follow.
        _writer.BeginObject(id, Map, map.Count > 0 ? members : members[..^1]);
        _writer.WriteBare(map.Count);
        Refer(comparerId => _writer.BeginObject(comparerId, Comparer));
        _writer.WriteBare(HashSize(map.Count));
        if (map.Count > 0)
            Refer(pairsId => WritePairs(pairsId, map));

        while (_owed.TryDequeue(out var write))
            write();
        _writer.WriteEnd();
    }

    private void WritePairs(int id, Dictionary<string, object?> map)
    {
        _writer.BeginArray(id, Pair, map.Count);
        foreach (var (key, value) in map)
        {
            // A structure is written in place, and marked by a negative id.
            _writer.BeginObject(-_writer.NewId(), Pair, ("key", Text), ("value", Anything));
            _writer.WriteString(key);
            WriteValue(value);
        }
    }

    /// <summary>
    /// An enum goes out as its underlying number, because the primitives table has no entry for it
    /// and it would be refused as unregistered. An object's id is recorded when it is queued,
    /// before its contents are written, so a record that holds itself ends in a reference.
    /// </summary>
    private void WriteValue(object? value)
    {
        if (value is null)
            _writer.WriteNull();
        else if (value is string text)
            _writer.WriteString(text);
        else if (value is Enum member)
            _writer.WriteBoxed(Convert.ChangeType(member, member.GetTypeCode(), null));
        else if (Primitives.Includes(value.GetType()))
            _writer.WriteBoxed(value);
        else if (!RecordTypes.All.Contains(value.GetType()))
            throw new NotSupportedException($"{value.GetType()} has not been registered with the store.");
        else if (_ids.TryGetValue(value, out int known))
            _writer.WriteReference(known);
        else if (RecordTypes.ElementOf(value.GetType()) is { } element)
            _ids[value] = Refer(id => WriteList(id, (IList)value, NrbfType.Of(element)));
        else
            _ids[value] = Refer(id => WriteRecord(id, value));
    }

    private void WriteList(int id, IList list, NrbfType element)
    {
        var type = NrbfType.Of(list.GetType());
        _writer.BeginObject(id, type, ("_items", element.AsArray()), ("_size", Number), ("_version", Number));
        Refer(itemsId =>
        {
            _writer.BeginArray(itemsId, element, list.Count);
            foreach (object? item in list)
                WriteValue(item);
        });
        // The array is exactly as long as the list; the count serves as _version too.
        _writer.WriteBare(list.Count);
        _writer.WriteBare(list.Count);
    }

    /// <summary>
    /// Fields of a primitive type are written bare, as their description promises. Enum and
    /// nullable fields are described as objects, so they go through WriteValue, which adds the
    /// primitive's code or writes a null.
    /// </summary>
    private void WriteRecord(int id, object record)
    {
        var fields = RecordTypes.FieldsOf(record.GetType());
        _writer.BeginObject(id, NrbfType.Of(record.GetType()), [.. fields.Select(f => (f.Name, NrbfType.Of(f.FieldType)))]);
        foreach (var field in fields)
        {
            object? value = field.GetValue(record);
            if (value is not null && Primitives.Includes(field.FieldType))
                _writer.WriteBare(value);
            else
                WriteValue(value);
        }
    }

    /// <summary>
    /// Only queues the object, whose id is returned so that later meetings can refer to it.
    /// </summary>
    private int Refer(Action<int> writeLater)
    {
        int id = _writer.NewId();
        _writer.WriteReference(id);
        _owed.Enqueue(() => writeLater(id));
        return id;
    }
}
