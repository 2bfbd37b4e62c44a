using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace PellucorGames.HoardelModule.Format;

/// <summary>Reads a store's map. The names in a stream only ever choose among the registered classes.</summary>
internal sealed class MapReader(int streamLength)
{
    private readonly Dictionary<SerializationRecordId, object> _made = [];

    public static Dictionary<string, object?> Read(byte[] plaintext) =>
        NrbfDecoder.Decode(new MemoryStream(plaintext)) is ClassRecord root
        && root.TypeNameMatches(typeof(Dictionary<string, object>))
            ? new MapReader(plaintext.Length).ReadMap(root)
            : throw new InvalidDataException("The root is not a map from text to object.");

    private Dictionary<string, object?> ReadMap(ClassRecord root)
    {
        var map = new Dictionary<string, object?>();

        // A map that never held anything has no table, and no member for its pairs.
        if (root.GetInt32("HashSize") == 0)
            return map;

        foreach (var element in Elements(root, "KeyValuePairs"))
        {
            if (element is not ClassRecord pair || !pair.TypeNameMatches(typeof(KeyValuePair<string, object>)))
                throw new InvalidDataException("The map holds something other than pairs.");
            string key = pair.GetString("key") ?? throw new InvalidDataException("A key is null.");
            map.Add(key, ReadValue(pair.GetRawValue("value")));
        }

        return map;
    }

    private object? ReadValue(object? raw) => raw switch
    {
        SerializationRecord known when _made.TryGetValue(known.Id, out object? made) => made,
        ClassRecord record when RecordTypes.All.Find(record.TypeNameMatches) is { } type => ReadObject(record, type),
        SerializationRecord other => throw new InvalidDataException($"A store may not hold {other.TypeName.FullName}."),
        _ => raw,
    };

    private object ReadObject(ClassRecord record, Type type)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        object made = type.GetConstructor([])?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
        _made[record.Id] = made;

        if (RecordTypes.ElementOf(type) is not null)
        {
            foreach (var item in Elements(record, "_items")[..record.GetInt32("_size")])
                ((IList)made).Add(ReadValue(item));
        }
        else
        {
            // A field that is newer than the record keeps its default.
            foreach (var field in RecordTypes.FieldsOf(type).Where(field => record.HasMember(field.Name)))
                field.SetValue(made, ReadValue(record.GetRawValue(field.Name)));
        }

        return made;
    }

    /// <summary>A few bytes can claim billions of nulls, so a length is checked before the array is made.</summary>
    private SerializationRecord?[] Elements(ClassRecord owner, string member) =>
        owner.GetArrayRecord(member) is SZArrayRecord<SerializationRecord> array && array.Length <= streamLength
            ? array.GetArray()
            : throw new InvalidDataException($"{member} is not an array of objects of a likely length.");
}
