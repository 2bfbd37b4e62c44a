global using EventData = System.Collections.Generic.IReadOnlyDictionary<string, object?>;
