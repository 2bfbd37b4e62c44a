using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PellucorGames.Engine;

/// <summary>JSON for plain records: public fields and properties under their own names, enumerations by name.</summary>
public static class Json
{
    internal static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    /// <summary>Where every form below learns the members of a type.</summary>
    public static JsonTypes Types { get; } = new();

    /// <summary>For text from outside, which may hold more than we know of and spell names in any case.</summary>
    public static JsonSerializerOptions General { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = Encoder,
        Converters = { new EnumNamesConverter() },
        TypeInfoResolver = Types,
    };

    /// <summary>For our own data, where an unknown member is a typing mistake and paths stand for assets.</summary>
    public static JsonSerializerOptions Asset { get; } = new(General)
    {
        PropertyNameCaseInsensitive = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters =
        {
            new VectorConverter(),
            new TextConverter<Color>(text => Color.TryParse(text, out var color) ? color : throw NoSuch("colour", text)),
            new TextConverter<Picture>(path => Assets.LoadPicture(path) ?? throw NoSuch("picture", path)),
            new TextConverter<AudioClip>(name => Assets.LoadSound("Sounds/" + name) ?? throw NoSuch("sound", name)),
        },
    };

    /// <summary>For stored records whose dictionaries are written as an array of keys and an array of values.</summary>
    public static JsonSerializerOptions Stored { get; } = new(General) { Converters = { new KeyValueArraysConverter() } };

    /// <summary>
    /// Learns, in <paramref name="form"/>, the members of the types given and of every type they hold, so that the first
    /// reading of one need not stop to. Reads nothing and touches no asset: call it on a worker. Safe from any thread.
    /// </summary>
    public static void Describe(JsonSerializerOptions form, params IEnumerable<Type> types)
    {
        // Only a form in use keeps what it learns.
        form.MakeReadOnly();
        HashSet<Type> described = [];

        // In the order given, which is the order in which they are first read: a stack would take the last first.
        Stack<Type> next = new(types.Reverse());
        while (next.TryPop(out var type))
        {
            if (!described.Add(type))
                continue;

            // An assembly adds its written descriptions as it starts: start it first, or its types are learnt by reflection.
            RuntimeHelpers.RunModuleConstructor(type.Module.ModuleHandle);
            var info = form.GetTypeInfo(type);
            foreach (var property in info.Properties)
                next.Push(property.PropertyType);
            if (info.ElementType is { } element)
                next.Push(element);
            if (info.KeyType is { } key)
                next.Push(key);
        }
    }

    public static string Write<T>(T value, JsonSerializerOptions? form = null) =>
        JsonSerializer.Serialize(value, form ?? General);

    /// <summary>False, with the reason, when the text is missing, malformed, of another shape or "null".</summary>
    public static bool TryParse<T>(
        string? text,
        [NotNullWhen(true)] out T? value,
        [NotNullWhen(false)] out string? problem,
        JsonSerializerOptions? form = null)
    {
        // A missing file or preference is the common case at launch, and not worth an exception.
        if (string.IsNullOrEmpty(text))
        {
            (value, problem) = (default, "There is no text.");
            return false;
        }

        try
        {
            value = JsonSerializer.Deserialize<T>(text, form ?? General);
            problem = value is null ? "The value is null." : null;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            (value, problem) = (default, exception.Message);
        }

        return problem is null && value is not null;
    }

    public static bool TryParse<T>(string? text, [NotNullWhen(true)] out T? value) => TryParse(text, out value, out _);

    private static JsonException NoSuch(string kind, string name) => new($"There is no {kind} \"{name}\".");

    private sealed class TextConverter<T>(Func<string, T> parse) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            parse(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Assets are only read.");
    }

    private sealed class VectorConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader, options) is [var x, var y]
                ? new Vector2(x, y)
                : throw new JsonException("A point is written [x, y].");

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize<float[]>(writer, [value.X, value.Y], options);
    }
}
