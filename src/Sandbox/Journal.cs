using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace PellucorGames.Sandbox;

/// <summary>
/// One line for each call that reached an outside SDK. A call is taken at once and its line written on a worker, in the
/// order of the calls. Safe from any thread.
/// </summary>
public static class Journal
{
    public const string Path = "sandbox/events.jsonl";

    private static readonly RollingFile File = new(Path, mostBytes: 4_000_000);
    private static readonly ConcurrentQueue<Call> Pending = new();
    private static readonly Lock Writing = new();
    private static readonly ArrayBufferWriter<byte> Line = new();
    private static int _isAsked;

    /// <summary>
    /// Takes the call's time and arguments now; the line follows later. The arguments are written as they are then, so
    /// pass nothing that changes or is lazy: copy a collection at the call.
    /// </summary>
    public static void Record(string sdk, string call, object? args)
    {
        Pending.Enqueue(new Call(Time.UtcNow, sdk, call, args));
        if (Interlocked.Exchange(ref _isAsked, 1) == 0)
            App.RunOnWorker(Flush);
    }

    /// <summary>Writes every line still pending before it returns, as the game quits and before the file is read.</summary>
    public static void Flush()
    {
        lock (Writing)
        {
            // Given up before the queue is emptied, so that a call taken meanwhile asks a worker of its own.
            Volatile.Write(ref _isAsked, 0);
            while (Pending.TryDequeue(out var made))
                File.AppendLineToFlush(Write(made));
            File.Flush();
        }
    }

    /// <summary>
    /// The line of one call. The arguments are an anonymous record made at the call, whose members are written here one
    /// by one, each as its own type: learning every such record by reflection, and every type that a member declared as
    /// an object turns out to be, with each of its interfaces, would cost more than all the rest of the journal.
    /// </summary>
    private static string Write(Call made)
    {
        Line.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(Line, new JsonWriterOptions { Encoder = Json.General.Encoder }))
        {
            writer.WriteStartObject();
            writer.WritePropertyName("time");
            JsonSerializer.Serialize(writer, made.Time, Json.General);
            writer.WriteString("sdk", made.Sdk);
            writer.WriteString("call", made.Name);
            writer.WritePropertyName("args");
            if (made.Args is null)
            {
                writer.WriteStartObject();
                writer.WriteEndObject();
            }
            else
            {
                WriteValue(writer, made.Args, typeof(object));
            }

            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(Line.WrittenSpan);
    }

    /// <summary>A value of the type declared, as the serializer would write it, or of its own type where that is an object.</summary>
    private static void WriteValue(Utf8JsonWriter writer, object? value, Type declared)
    {
        var type = declared == typeof(object) ? value?.GetType() : declared;
        if (value is null || type is null)
        {
            writer.WriteNullValue();
        }
        else if (IsAnonymous(type))
        {
            writer.WriteStartObject();
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                writer.WritePropertyName(property.Name);
                WriteValue(writer, property.GetValue(value), property.PropertyType);
            }

            writer.WriteEndObject();
        }
        else if (type.IsArray && IsAnonymous(type.GetElementType()!))
        {
            writer.WriteStartArray();
            foreach (object? element in (Array)value)
                WriteValue(writer, element, type.GetElementType()!);
            writer.WriteEndArray();
        }
        else
        {
            JsonSerializer.Serialize(writer, value, type, Json.General);
        }
    }

    private static bool IsAnonymous(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) && type.Name.Contains("AnonymousType", StringComparison.Ordinal);

    private sealed record Call(DateTime Time, string Sdk, string Name, object? Args);
}
