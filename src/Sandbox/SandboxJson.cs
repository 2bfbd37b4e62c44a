using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using PellucorGames.Sandbox.Admost;
using PellucorGames.Sandbox.Attribution;
using PellucorGames.Sandbox.HeaderBidding;
using PellucorGames.Sandbox.Mediation;
using PellucorGames.Sandbox.Messaging;
using PellucorGames.Sandbox.Notifications;
using PellucorGames.Sandbox.RemoteConfig;
using PellucorGames.Sandbox.Site;
using PellucorGames.Sandbox.Store;
using PellucorGames.Sdks.Admost;
using PellucorGames.Sdks.Attribution;
using PellucorGames.Sdks.HeaderBidding;
using PellucorGames.Sdks.Mediation;
using PellucorGames.Sdks.Notifications;
using PellucorGames.Sdks.RemoteConfig;

namespace PellucorGames.Sandbox;

/// <summary>
/// The members of the behaviour file's sections, of the stand-ins' state and of the calls they journal, written when the
/// assembly is built.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Behaviour))]
[JsonSerializable(typeof(AdmostBehaviour))]
[JsonSerializable(typeof(AdvertisingIdBehaviour))]
[JsonSerializable(typeof(AttributionBehaviour))]
[JsonSerializable(typeof(HeaderBiddingBehaviour))]
[JsonSerializable(typeof(MediationBehaviour))]
[JsonSerializable(typeof(NotificationBehaviour))]
[JsonSerializable(typeof(RemoteConfigBehaviour))]
[JsonSerializable(typeof(StoreBehaviour))]
[JsonSerializable(typeof(WebBehaviour))]
[JsonSerializable(typeof(AdvertisingIdStandIn.State), TypeInfoPropertyName = "AdvertisingIdState")]
[JsonSerializable(typeof(AttributionRecord))]
[JsonSerializable(typeof(MessagingStandIn.State), TypeInfoPropertyName = "MessagingState")]
[JsonSerializable(typeof(NotificationStandIn.State), TypeInfoPropertyName = "NotificationState")]
[JsonSerializable(typeof(List<Order?>))]
[JsonSerializable(typeof(List<Order>))]
[JsonSerializable(typeof(IEnumerable<Order>))]
[JsonSerializable(typeof(Dictionary<string, Listing>))]
[JsonSerializable(typeof(AdmostOptions))]
[JsonSerializable(typeof(AttributionOptions))]
[JsonSerializable(typeof(AttributionEvent))]
[JsonSerializable(typeof(AdViewPosition))]
[JsonSerializable(typeof(Bid))]
[JsonSerializable(typeof(BidSlot))]
[JsonSerializable(typeof(ConfigSettings))]
[JsonSerializable(typeof(HeaderBiddingOptions))]
[JsonSerializable(typeof(NotificationChannel))]
internal sealed partial class SandboxJson : JsonSerializerContext
{
    // The runtime calls this once, before other code of the module runs, so no start-up code has
    // to call it. It must stay static, without parameters or a result, and reachable from the
    // module, or the attribute is rejected. Default is the context instance that the generator
    // adds to this partial class.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The descriptions must be known before the assembly's code reads.")]
    internal static void Describe() => Json.Types.Add(Default);
}
