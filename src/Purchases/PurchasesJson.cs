using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using PellucorGames.CoffraModule.Containers;
using PellucorGames.CoffraModule.Simulation;

namespace PellucorGames.CoffraModule;

/// <summary>
/// The members of the inventory's and the store's settings and stored subscriptions, written when the assembly is built.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(CarrowinConfig))]
[JsonSerializable(typeof(CoffraConfig))]
[JsonSerializable(typeof(SimulationConfig))]
[JsonSerializable(typeof(SubscriptionsContainer.SubscriptionsPayload), TypeInfoPropertyName = "SubscriptionsPayload")]
internal sealed partial class PurchasesJson : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The descriptions must be known before the assembly's code reads.")]
    internal static void Describe() => Json.Types.Add(Default);
}
