using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using PellucorGames.Sandbox;
using PellucorGames.Sandbox.Attribution;
using PellucorGames.Sandbox.Messaging;
using PellucorGames.Sandbox.Notifications;
using PellucorGames.Sandbox.Store;
using PellucorGames.Sdks.Attribution;

namespace Smudge.Tests.Engine;

/// <summary>The descriptions written at build time read and write every type exactly as reflection does.</summary>
public class JsonTypesTests
{
    private static readonly JsonSerializerOptions[] Forms = [Json.General, Json.Asset, Json.Stored];

    /// <summary>Every type that an assembly describes, by the first context that describes it, as the engine asks them.</summary>
    public static TheoryData<string> Described => new(DescribedTypes().Keys.Select(type => type.FullName!));

    [Theory]
    [MemberData(nameof(Described))]
    public void A_described_type_writes_a_new_value_as_reflection_does_in_every_form(string name)
    {
        var (type, context) = DescribedTypes().Single(described => described.Key.FullName == name);
        foreach (var form in Forms)
        {
            var (written, reflected) = (Written(form, context), Reflected(form));
            Assert.Equal(reflected.GetTypeInfo(type).Kind, written.GetTypeInfo(type).Kind);
            if (reflected.GetTypeInfo(type).CreateObject is { } create)
            {
                object value = create();
                Assert.Equal(Outcome(() => JsonSerializer.Serialize(value, type, reflected)), Outcome(() => JsonSerializer.Serialize(value, type, written)));
            }
        }
    }

    [Theory]
    [InlineData(typeof(AdvertisingIdStandIn.State), """{"Id":"c1e64fb1-a392-47b3-c14e-7ee87abd1483"}""")]
    [InlineData(typeof(MessagingStandIn.State), """{"Token":"push-cba163ac94700dfed6001a34d3351baa"}""")]
    [InlineData(typeof(AttributionRecord), """
        {"Adid":"1b66c2896df95161beda3eaa11cc03ff","Network":"Organic","Adgroup":null,"Campaign":null,"Creative":null,
        "ClickLabel":null,"TrackerName":"Organic","TrackerToken":"","CostType":null,"CostAmount":0.25,"CostCurrency":null,
        "FbInstallReferrer":null}
        """)]
    [InlineData(typeof(NotificationStandIn.State), """
        {"Answer":"Allowed","Scheduled":{"3":{"Title":"Come back","Body":"A new level","DeliveryDate":"2026-12-30T01:39:19.4940537Z",
        "RepeatInterval":"1.00:00:00","IntentData":null,"SmallIcon":"icon_0","LargeIcon":null}},"Delivered":[1,2]}
        """)]
    [InlineData(typeof(List<Order?>), """
        [{"Id":"GPA.1","StoreId":"hints_10","Kind":"Consumable","Time":"2026-12-30T01:39:19Z","Status":"Completed","Expiry":null},
        null,{"Id":"GPA.2","StoreId":"vip","Kind":"Subscription","Time":"2026-12-30T01:39:19Z","Status":"Paid",
        "Expiry":"2027-01-30T01:39:19Z"}]
        """)]
    public void A_stand_ins_stored_state_reads_and_writes_as_reflection_does(Type type, string stored)
    {
        var context = DescribedTypes()[type];
        var (written, reflected) = (Written(Json.General, context), Reflected(Json.General));

        object? byReflection = JsonSerializer.Deserialize(stored, type, reflected);
        object? byDescription = JsonSerializer.Deserialize(stored, type, written);

        string text = JsonSerializer.Serialize(byReflection, type, reflected);
        Assert.Equal(text, JsonSerializer.Serialize(byDescription, type, written));
        Assert.Equal(text, JsonSerializer.Serialize(byReflection, type, written));
        Assert.Contains("\"", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_behaviour_file_the_store_listings_and_the_languages_read_as_reflection_reads_them()
    {
        var sections = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(
            File.ReadAllText(Path.Join(GameOptions.ContentFolder, "Sandbox/behaviour.json")), Json.General)!;
        var kinds = typeof(Behaviour).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(Behaviour))).ToList();
        var behaviours = new JsonSerializerOptions(Json.General) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };
        var context = DescribedTypes()[typeof(Behaviour)];
        int read = 0;
        foreach (var (_, section) in sections)
        {
            foreach (var kind in kinds)
            {
                string byReflection = Outcome(() => JsonSerializer.Serialize(section.Deserialize(kind, Reflected(behaviours)), kind, Json.General));
                Assert.Equal(byReflection, Outcome(() => JsonSerializer.Serialize(section.Deserialize(kind, Written(behaviours, context)), kind, Json.General)));
                read += byReflection.StartsWith('{') ? 1 : 0;
            }
        }

        Assert.True(read >= sections.Count, $"Only {read} sections were read.");

        var listings = DescribedTypes().Keys.Single(type => type.IsGenericType && type.GenericTypeArguments is [_, { Name: "Listing" }]);
        foreach (var (type, path) in new[] { (listings, "Sandbox/store-listings.json"), (typeof(LanguageList), LanguageList.AssetPath + ".json") })
        {
            string file = File.ReadAllText(Path.Join(GameOptions.ContentFolder, path));
            string byReflection = JsonSerializer.Serialize(JsonSerializer.Deserialize(file, type, Reflected(Json.Asset)), type, Json.General);
            Assert.Equal(byReflection, JsonSerializer.Serialize(JsonSerializer.Deserialize(file, type, Written(Json.Asset, DescribedTypes()[type])), type, Json.General));
            Assert.True(byReflection.Length > 100, $"{path} was read as {byReflection}.");
        }
    }

    private static Dictionary<Type, JsonSerializerContext> DescribedTypes()
    {
        var described = new Dictionary<Type, JsonSerializerContext>();
        var assemblies = typeof(Wiring).Assembly.GetReferencedAssemblies().Select(Assembly.Load).Append(typeof(Wiring).Assembly)
            .Where(assembly => assembly.GetName().Name!.StartsWith("PellucorGames.", StringComparison.Ordinal) || assembly == typeof(Wiring).Assembly)
            .SelectMany(assembly => assembly.GetReferencedAssemblies().Select(Assembly.Load).Append(assembly))
            .Distinct();
        foreach (var contextType in assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(JsonSerializerContext)) && !type.IsAbstract))
        {
            var context = (JsonSerializerContext)contextType.GetProperty("Default", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
            foreach (var property in contextType.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(JsonTypeInfo<>))
                    described.TryAdd(property.PropertyType.GenericTypeArguments[0], context);
            }
        }

        return described;
    }

    private static JsonSerializerOptions Written(JsonSerializerOptions form, IJsonTypeInfoResolver context) =>
        new(form) { TypeInfoResolver = JsonTypeInfoResolver.Combine(context, new DefaultJsonTypeInfoResolver()) };

    private static JsonSerializerOptions Reflected(JsonSerializerOptions form) =>
        new(form) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>The text written, or the kind of failure and its message.</summary>
    private static string Outcome(Func<string> write)
    {
        try
        {
            return write();
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException)
        {
            return $"{exception.GetType().Name}: {exception.Message}";
        }
    }
}
