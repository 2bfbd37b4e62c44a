/*
 * Adds source-generated JSON metadata for the two settings types to the shared Json.Types, so that
 * they can be described without building that metadata by reflection.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using PellucorGames.LumoraModule.Services.Dummy;

namespace PellucorGames.LumoraModule;

/// <summary>The members of the ads module's settings, written when the assembly is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(LumoraConfig))]
[JsonSerializable(typeof(DummyMediationServiceConfig))]
internal sealed partial class AdsJson : JsonSerializerContext
{
    /// <summary>
    /// The runtime calls this before other code in the module runs.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The descriptions must be known before the assembly's code reads.")]
    internal static void Describe() => Json.Types.Add(Default);
}
