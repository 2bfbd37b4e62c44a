using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using PellucorGames.GatwoldModule;
using PellucorGames.JurynModule;
using PellucorGames.PingoraModule;

namespace PellucorGames.VantroModule;

/// <summary>
/// The members of the engagement modules' settings, the cross-promotion data and a tapped notification's event, written
/// when the assembly is built.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(GatwoldConfig))]
[JsonSerializable(typeof(JurynConfig))]
[JsonSerializable(typeof(PingoraConfig))]
[JsonSerializable(typeof(VantroConfig))]
[JsonSerializable(typeof(ModuleData))]
[JsonSerializable(typeof(Notification.NotificationEventData), TypeInfoPropertyName = "NotificationEventData")]
internal sealed partial class EngagementJson : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The descriptions must be known before the assembly's code reads.")]
    internal static void Describe() => Json.Types.Add(Default);
}
