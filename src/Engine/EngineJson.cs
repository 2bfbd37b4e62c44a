/*
 * Generates System.Text.Json metadata at build time for the listed root types and what they reach,
 * counting public fields as members, and adds it to the shared Json.Types.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PellucorGames.Engine;

/// <summary>The members of what the engine reads and stores, written when the assembly is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Dictionary<string, JsonElement>), TypeInfoPropertyName = "DictionarystringJsonElement")]
[JsonSerializable(typeof(LanguageList))]
[JsonSerializable(typeof(Rig))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(float[]))]
internal sealed partial class EngineJson : JsonSerializerContext
{
    /// <summary>
    /// The runtime calls this itself before other code in the module runs, so it must stay static,
    /// parameterless and void.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The descriptions must be known before the assembly's code reads.")]
    internal static void Describe() => Json.Types.Add(Default);
}
