/*
 * Turns calls into the bytes of an MS-NRBF stream, each record starting with its kind. The caller
 * begins an object or array and must then write exactly the values that were announced, in order,
 * since nothing here counts them. Ids come from one counter, and the writer remembers which
 * classes and libraries it has described, so that later records can refer back to them by id.
 */
namespace PellucorGames.HoardelModule.Format;

/// <summary>Writes the records of an MS-NRBF stream. It knows the format, and nothing of what is stored.</summary>
internal sealed class NrbfWriter(Stream stream)
{
    private readonly BinaryWriter _output = new(stream);
    /// <summary>
    /// By class name, the id of the first object of that class, which carries the description.
    /// </summary>
    private readonly Dictionary<string, int> _describedBy = [];
    private readonly Dictionary<string, int> _libraries = [];
    private int _lastId;

    private enum RecordKind : byte
    {
        Header = 0,
        ClassWithId = 1,
        SystemClass = 4,
        Class = 5,
        String = 6,
        Array = 7,
        TypedPrimitive = 8,
        Reference = 9,
        Null = 10,
        End = 11,
        Library = 12,
    }

    /// <summary>
    /// The first id is 1. Objects, strings and libraries share the counter, so no two of them
    /// collide.
    /// </summary>
    public int NewId() => ++_lastId;

    public void WriteHeader(int rootId)
    {
        const int noHeaders = -1, majorVersion = 1, minorVersion = 0;
        Write(RecordKind.Header, rootId, noHeaders, majorVersion, minorVersion);
    }

    /// <summary>Begins an object. Its members' values follow, in order. A class is described only the first time.</summary>
    public void BeginObject(int id, NrbfType type, params ReadOnlySpan<(string Name, NrbfType Type)> members)
    {
        // Only the name is compared and the members passed are then ignored, so a class must have
        // the same members in the same order each time.
        if (_describedBy.TryGetValue(type.Name, out int firstId))
        {
            Write(RecordKind.ClassWithId, id, firstId);
            return;
        }

        _describedBy[type.Name] = id;
        DeclareLibraryOf(type);
        // A library has a record of its own, which must be out before the class record that
        // mentions its id begins.
        foreach (var member in members)
            DeclareLibraryOf(member.Type);

        Write(type.Library is null ? RecordKind.SystemClass : RecordKind.Class, id);
        _output.Write(type.Name);
        _output.Write(members.Length);
        // Names, kinds and details form three separate runs. For a pair these are "key" and
        // "value", then the bytes 1 and 2, then nothing, as text and object need no details.
        foreach (var member in members)
            _output.Write(member.Name);
        foreach (var member in members)
            _output.Write((byte)member.Type.Kind);
        foreach (var member in members)
            WriteDetails(member.Type);
        if (type.Library is not null)
            _output.Write(_libraries[type.Library]);
    }

    /// <summary>Begins an array of one dimension. Its elements follow.</summary>
    public void BeginArray(int id, NrbfType element, int length)
    {
        const byte singleDimension = 0;
        const int rank = 1;
        DeclareLibraryOf(element);
        Write(RecordKind.Array, id);
        _output.Write(singleDimension);
        _output.Write(rank);
        _output.Write(length);
        _output.Write((byte)element.Kind);
        WriteDetails(element);
    }

    /// <summary>The value of a member that was described as a primitive.</summary>
    public void WriteBare(object primitive) => Primitives.Write(_output, primitive);

    public void WriteBoxed(object primitive)
    {
        Write(RecordKind.TypedPrimitive);
        _output.Write(Primitives.CodeOf(primitive.GetType()));
        WriteBare(primitive);
    }

    /// <summary>
    /// The string takes an id, but it is not handed back: equal texts are written in full each
    /// time.
    /// </summary>
    public void WriteString(string text)
    {
        Write(RecordKind.String, NewId());
        _output.Write(text);
    }

    public void WriteReference(int id) => Write(RecordKind.Reference, id);

    public void WriteNull() => Write(RecordKind.Null);

    public void WriteEnd() => Write(RecordKind.End);

    private void DeclareLibraryOf(NrbfType type)
    {
        if (type.Library is null || _libraries.ContainsKey(type.Library))
            return;

        Write(RecordKind.Library, _libraries[type.Library] = NewId());
        _output.Write(type.Library);
    }

    private void WriteDetails(NrbfType type)
    {
        if (type.Kind == NrbfKind.Primitive)
            _output.Write(type.PrimitiveCode);
        if (type.Kind is NrbfKind.SystemClass or NrbfKind.Class)
            _output.Write(type.Name);
        if (type.Library is not null)
            _output.Write(_libraries[type.Library]);
    }

    /// <summary>
    /// Each number takes four bytes, lowest first: a reference to object 7 is 9, 7, 0, 0, 0.
    /// </summary>
    private void Write(RecordKind kind, params ReadOnlySpan<int> numbers)
    {
        _output.Write((byte)kind);
        foreach (int number in numbers)
            _output.Write(number);
    }
}
