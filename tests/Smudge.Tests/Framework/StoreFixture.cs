/*
 * Reads the store records from a JSON file next to the test binaries and offers them by name, with
 * their expected content as typed values. DeviceWith puts a record where the store will look for
 * it, together with the pass phrase that belongs to it.
 */
using System.Globalization;
using System.Text.Json;

namespace Smudge.Tests.Framework;

/// <summary>A store record that Mono's class library wrote, with the entries that it holds.</summary>
internal sealed record StoreFixture(string Name, string Record, int PlaintextLength, StoreFixture.Entry[]? Entries)
{
    /// <summary>
    /// Read once, when the type is first used, and shared by the tests.
    /// </summary>
    private static readonly Collection All = JsonSerializer.Deserialize<Collection>(
        File.ReadAllText(Path.Join(AppContext.BaseDirectory, "Fixtures/store-records.json")), Json.General)!;

    /// <summary>
    /// Built anew on each read. Missing entries give an empty map, and a repeated key throws.
    /// </summary>
    public Dictionary<string, object?> Map => (Entries ?? []).ToDictionary(entry => entry.Key, entry => entry.Parse());

    /// <summary>
    /// Throws unless exactly one record has the name.
    /// </summary>
    public static StoreFixture Named(string name) => All.Records.Single(record => record.Name == name);

    /// <summary>A device with the fixtures' pass phrase, and this text as the record of the store "store".</summary>
    public static Device DeviceWith(string record) => new Device()
        .WithConfig("HoardelConfig", $"{{ 'KeyPhrase': '{All.Phrase}' }}")
        .WithPreferences($"{{ 'store': '{record}' }}");

    public sealed record Entry(string Key, string Type, string Value, int? Repeat)
    {
        /// <summary>
        /// Parsing is invariant, so the machine's culture cannot change a value, and RoundtripKind
        /// keeps a date's UTC or local kind. Any other type name yields text, repeated if asked:
        /// "ab" with 3 gives "ababab", and without a count it is taken once.
        /// </summary>
        public object? Parse() => Type switch
        {
            "null" => null,
            "bool" => bool.Parse(Value),
            "int" => int.Parse(Value, CultureInfo.InvariantCulture),
            "long" => long.Parse(Value, CultureInfo.InvariantCulture),
            "float" => float.Parse(Value, CultureInfo.InvariantCulture),
            "double" => double.Parse(Value, CultureInfo.InvariantCulture),
            "datetime" => DateTime.Parse(Value, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
            _ => string.Concat(Enumerable.Repeat(Value, Repeat ?? 1)),
        };
    }

    private sealed record Collection(string Phrase, StoreFixture[] Records);
}
