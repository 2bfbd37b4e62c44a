using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace PellucorGames.DriftalModule;

/// <summary>The members of the remote settings module's settings, written when the assembly is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(DriftalConfig))]
internal sealed partial class RemoteSettingsJson : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The descriptions must be known before the assembly's code reads.")]
    internal static void Describe() => Json.Types.Add(Default);
}
