/*
 * Registers build-time JSON metadata for the integrations' config classes with the shared
 * Json.Types. A new config class needs its own JsonSerializable line to be covered by this
 * context.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using PellucorGames.DriftalModule.Services.Firebase;
using PellucorGames.TallyraModule.Services.Adjust;

namespace PellucorGames.Bridges;

/// <summary>The members of the integrations' settings, written when the assembly is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(AdmostConfig))]
[JsonSerializable(typeof(FirebaseRemoteConfigServiceConfig))]
[JsonSerializable(typeof(AdjustAnalyticsServiceConfig))]
[JsonSerializable(typeof(string[]))]
internal sealed partial class IntegrationsJson : JsonSerializerContext
{
    /// <summary>
    /// The runtime runs this before other code in the assembly is used, so no explicit call is
    /// needed.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The descriptions must be known before the assembly's code reads.")]
    internal static void Describe() => Json.Types.Add(Default);
}
