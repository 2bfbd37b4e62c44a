/*
 * Gives the JSON reader generated type descriptions, so a new type to be read through them must be
 * listed here, and an array counts as a type of its own. IncludeFields is needed because
 * RemoteDataSO keeps its settings in public fields, which System.Text.Json skips by default.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Smudge;

/// <summary>The members of the game's configuration, levels and remote lists, written when the assembly is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(BootConfig))]
[JsonSerializable(typeof(RemoteDataSO))]
[JsonSerializable(typeof(ErasersClass))]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(SeasonalPictures))]
[JsonSerializable(typeof(WheelConfig))]
[JsonSerializable(typeof(LevelOrderClass[]))]
[JsonSerializable(typeof(CrossPromoPrefs[]))]
[JsonSerializable(typeof(RemoteDataSO.NotificationSchedulesJson[]))]
[JsonSerializable(typeof(RemoteDataSO.NotificationContextsJson[]))]
internal sealed partial class GameJson : JsonSerializerContext
{
    /// <summary>
    /// The runtime runs this by itself when the assembly is first used, so no code has to call it.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The descriptions must be known before the assembly's code reads.")]
    internal static void Describe() => Json.Types.Add(Default);
}
