using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace PellucorGames.TallyraModule;

/// <summary>The members of the analytics module's settings and events table, written when the assembly is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(TallyraConfig))]
internal sealed partial class AnalyticsJson : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The descriptions must be known before the assembly's code reads.")]
    internal static void Describe() => Json.Types.Add(Default);
}
