/*
 * Compares two ways of describing types to System.Text.Json: the contexts generated at build time
 * and plain reflection. DescribedTypes finds the contexts and maps types to them, Written and
 * Reflected copy one of the engine's option sets with one or the other resolver, and Outcome turns
 * a result or a failure into text that can be compared. The tests run this over new values, sample
 * texts, the shipped content files and the enumerations that described types hold. Reflection is
 * the yardstick throughout, and several tests also check that enough was read, since two empty
 * results would agree as well.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using PellucorGames.Bridges;
using PellucorGames.CarrowinModule;
using PellucorGames.CoffraModule;
using PellucorGames.CoffraModule.Containers;
using PellucorGames.DataUsageConsent;
using PellucorGames.DriftalModule;
using PellucorGames.DriftalModule.Services.Firebase;
using PellucorGames.GatwoldModule;
using PellucorGames.HoardelModule;
using PellucorGames.JurynModule;
using PellucorGames.Localization.Scriptables;
using PellucorGames.LumoraModule;
using PellucorGames.LumoraModule.Services.Applovin;
using PellucorGames.LumoraModule.Services.Dummy;
using PellucorGames.PingoraModule;
using PellucorGames.PrivacyPolicyPopup;
using PellucorGames.Sandbox;
using PellucorGames.Sandbox.Attribution;
using PellucorGames.Sandbox.Messaging;
using PellucorGames.Sandbox.Notifications;
using PellucorGames.Sandbox.Store;
using PellucorGames.Sdks.Attribution;
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.VantroModule;
using Smudge.Boot;
using Smudge.Erasers;
using Smudge.Levels;
using Smudge.Seasons;
using Smudge.Wheel;

namespace Smudge.Tests.Engine;

/// <summary>The descriptions written at build time read and write every type exactly as reflection does.</summary>
public class JsonTypesTests
{
    /// <summary>
    /// The option sets are copied before a resolver is swapped, so these shared ones stay as the
    /// engine uses them.
    /// </summary>
    private static readonly JsonSerializerOptions[] Forms = [Json.General, Json.Asset, Json.Stored];

    /// <summary>Every type that an assembly describes, by the first context that describes it, as the engine asks them.</summary>
    public static TheoryData<string> Described => new(DescribedTypes().Keys.Select(type => type.FullName!));

    [Theory]
    [MemberData(nameof(Described))]
    public void A_described_type_writes_a_new_value_as_reflection_does_in_every_form(string name)
    {
        // Test cases carry a type's full name, which is looked up again here; Single fails if two
        // described types share one.
        var (type, context) = DescribedTypes().Single(described => described.Key.FullName == name);
        foreach (var form in Forms)
        {
            var (written, reflected) = (Written(form, context), Reflected(form));
            // Members whose names differ only in case are meant for the asset form; reflection cannot describe them in the others.
            if (Outcome(() => $"{reflected.GetTypeInfo(type).Kind}") is var kind && kind.Contains("collides", StringComparison.Ordinal))
                continue;
            // The kind was bound in the condition above, where "is var" matches anything. It holds
            // either the kind's name or the text of a failure, so a type that neither side can
            // describe passes if both fail alike.
            Assert.Equal(kind, Outcome(() => $"{written.GetTypeInfo(type).Kind}"));
            // Reflection makes the value and both sides write that same instance, so a difference
            // can only come from writing. Where no value can be made, the comparison of kinds is
            // the whole check.
            if (New(type, reflected) is { } value)
                Assert.Equal(Outcome(() => JsonSerializer.Serialize(value, type, reflected)), Outcome(() => JsonSerializer.Serialize(value, type, written)));
        }
    }

    /// <summary>
    /// The rows bring in shapes that a new value would leave empty or null: nested dictionaries,
    /// null entries in lists, dates and time spans, values of mixed types under one dictionary, and
    /// a member name in other capitals (LEVELID beside levelId).
    /// </summary>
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
    [InlineData(typeof(ModuleData), """{"images":{"m_keys":["https://pellucor.example/a.png"],"m_values":["promo/0.png"]},"videos":{"m_keys":[],"m_values":[]}}""", "Stored")]
    [InlineData(typeof(SubscriptionsContainer.SubscriptionsPayload), """{"activeSubscriptions":["vip","no_ads"]}""")]
    [InlineData(typeof(AreaCheck.EEAInfo), """{"is_request_in_eea_or_unknown":true,"country":"TR"}""")]
    [InlineData(typeof(Notification.NotificationEventData), """{"Name":"notification_open","Parameters":{"id":3,"late":false,"kind":"daily"}}""")]
    [InlineData(typeof(CrossPromoData), """
        {"pinnedPromoId":"leaf","promos":{"leaf":{"title":"Leaf","clickUrl":"https://pellucor.example/leaf","hrImages":["a",null],
        "iosAppID":"42","localImagePath":"Art/Promo/leaf"},"none":null}}
        """)]
    [InlineData(typeof(CrossPromoPrefs[]), """[{"levelId":"3","crossPromoType":"0","crossPromoId":"leaf"},{"LEVELID":"5"}]""")]
    public void A_stored_or_received_value_reads_and_writes_as_reflection_does(Type type, string stored, string form = "General")
    {
        // Indexing throws for a type that no context describes, so a row also proves that its type
        // has a description.
        var context = DescribedTypes()[type];
        var options = form == "Stored" ? Json.Stored : Json.General;
        var (written, reflected) = (Written(options, context), Reflected(options));

        object? byReflection = JsonSerializer.Deserialize(stored, type, reflected);
        object? byDescription = JsonSerializer.Deserialize(stored, type, written);

        // Reflection's own round trip is the expected text. The first comparison covers reading
        // and writing by description together, the second only writing; if just the first fails,
        // the fault lies in reading.
        string text = JsonSerializer.Serialize(byReflection, type, reflected);
        Assert.Equal(text, JsonSerializer.Serialize(byDescription, type, written));
        Assert.Equal(text, JsonSerializer.Serialize(byReflection, type, written));
        // A quote means that at least one name or string came through; null, {} and [] hold none
        // and would otherwise agree unnoticed.
        Assert.Contains("\"", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Every configuration asset, level, rig and packaged list reads through the description of its own assembly, and
    /// comes out as reflection reads it.
    /// </summary>
    [Fact]
    public void Every_shipped_record_reads_through_its_description_as_reflection_reads_it() => Fresh.Engine(_ =>
    {
        (Type Type, string Path, JsonSerializerOptions Form)[] shipped =
        [
            .. new[]
            {
                typeof(DataUsageConsentConfig), typeof(PrivacyPolicyConfig), typeof(LanguageConfig), typeof(MainDataStore),
                typeof(CarrowinConfig), typeof(CoffraConfig), typeof(TallyraConfig), typeof(AdjustAnalyticsServiceConfig),
                typeof(AdmostConfig), typeof(FirebaseRemoteConfigServiceConfig), typeof(LumoraConfig), typeof(ApplovinMediationServiceConfig),
                typeof(DummyMediationServiceConfig), typeof(HoardelConfig), typeof(GatwoldConfig), typeof(JurynConfig), typeof(PingoraConfig),
                typeof(VantroConfig), typeof(DriftalConfig), typeof(BootConfig), typeof(RemoteDataSO), typeof(SeasonalPictures), typeof(WheelConfig),
            }.Select(type => (type, "Config/" + type.Name, Json.Asset)),
            (typeof(ErasersClass), ErasersClass.AssetPath, Json.Asset),
            (typeof(Rig), Mascot.RigPath, Json.Asset),
            .. Directory.GetDirectories(Path.Join(GameOptions.ContentFolder, "Levels"))
                .Select(folder => (typeof(LevelData), LevelLoader.FolderOf(Path.GetFileName(folder)) + "/level", Json.Asset)),
            (typeof(LevelOrderClass[]), "Config/" + LevelOrderList.AssetName, Json.General),
            (typeof(LevelOrderClass[]), "Config/OrderedLevelOrder", Json.General),
            (typeof(RemoteDataSO.NotificationSchedulesJson[]), "Config/NotificationSchedule", Json.General),
            (typeof(RemoteDataSO.NotificationContextsJson[]), "Config/NotificationContext", Json.General),
        ];
        // Both results are written out with these same options, so only the reading is compared.
        // Pictures and clips are written as their path or name, since they are loaded assets and
        // not plain data. Matching names by exact case lets members that differ only in case stand
        // side by side.
        var shown = new JsonSerializerOptions(Json.General)
        {
            PropertyNameCaseInsensitive = false,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
            Converters = { new Shown<Picture>(picture => picture.AssetPath), new Shown<AudioClip>(clip => clip.Name) },
        };
        // Assert.All goes through the whole list and reports the failures together, so one bad
        // file does not hide the next.
        Assert.All(shipped, file =>
        {
            // Naming a type with typeof does not run its module's initializer. Running it here
            // puts in place whatever the assembly registers on loading before the options are
            // asked for the type; a module already initialized is not run again.
            RuntimeHelpers.RunModuleConstructor(file.Type.Module.ModuleHandle);
            // Tells which resolver answered. Without this check a type that fell back to
            // reflection would be compared with itself below and pass.
            Assert.IsAssignableFrom<JsonSerializerContext>(file.Form.GetTypeInfo(file.Type).OriginatingResolver);
            string text = Assets.LoadText(file.Path + ".json") ?? throw new FileNotFoundException(file.Path);
            object? byReflection = JsonSerializer.Deserialize(text, file.Type, Reflected(file.Form));
            object? byDescription = JsonSerializer.Deserialize(text, file.Type, file.Form);
            string read = JsonSerializer.Serialize(byReflection, file.Type, shown);
            Assert.Equal(read, JsonSerializer.Serialize(byDescription, file.Type, shown));
            // Catches a file that both sides read as null or as a nearly empty record.
            Assert.True(read.Length > 40, $"{file.Path} was read as {read}.");
        });
    });

    [Fact]
    public void The_behaviour_file_the_store_listings_and_the_languages_read_as_reflection_reads_them()
    {
        // Keeping the sections as JsonElement leaves them undecoded, so each can be tried against
        // every kind below.
        var sections = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(
            File.ReadAllText(Path.Join(GameOptions.ContentFolder, "Sandbox/behaviour.json")), Json.General)!;
        // IsAssignableTo also holds for the type itself, so Behaviour is among the kinds.
        var kinds = typeof(Behaviour).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(Behaviour))).ToList();
        // With unknown members disallowed, a section reads only as a kind that declares all its
        // members. The other pairs fail, and their failure texts have to agree too.
        var behaviours = new JsonSerializerOptions(Json.General) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };
        // The context of the base type serves for the derived kinds as well; one that it does not
        // describe falls back to reflection in Written.
        var context = DescribedTypes()[typeof(Behaviour)];
        int read = 0;
        foreach (var (_, section) in sections)
        {
            foreach (var kind in kinds)
            {
                string byReflection = Outcome(() => JsonSerializer.Serialize(section.Deserialize(kind, Reflected(behaviours)), kind, Json.General));
                Assert.Equal(byReflection, Outcome(() => JsonSerializer.Serialize(section.Deserialize(kind, Written(behaviours, context)), kind, Json.General)));
                // A section that was read is written as an object and starts with a brace, while a
                // failure starts with the exception's name. Counting the former shows that the
                // pairs did not simply all fail alike.
                read += byReflection.StartsWith('{') ? 1 : 0;
            }
        }

        Assert.True(read >= sections.Count, $"Only {read} sections were read.");

        // The listings type is picked by its shape, a generic type with two arguments of which the
        // second is named Listing. Single fails if there is no such type or more than one.
        var listings = DescribedTypes().Keys.Single(type => type.IsGenericType && type.GenericTypeArguments is [_, { Name: "Listing" }]);
        foreach (var (type, path) in new[] { (listings, "Sandbox/store-listings.json"), (typeof(LanguageList), LanguageList.AssetPath + ".json") })
        {
            string file = File.ReadAllText(Path.Join(GameOptions.ContentFolder, path));
            string byReflection = JsonSerializer.Serialize(JsonSerializer.Deserialize(file, type, Reflected(Json.Asset)), type, Json.General);
            // Both sides write with Json.General, so only reading in the asset form differs
            // between them.
            Assert.Equal(byReflection, JsonSerializer.Serialize(JsonSerializer.Deserialize(file, type, Written(Json.Asset, DescribedTypes()[type])), type, Json.General));
            Assert.True(byReflection.Length > 100, $"{path} was read as {byReflection}.");
        }
    }

    /// <summary>Every enumeration that a described type holds, at any depth.</summary>
    public static TheoryData<string> Enumerations => new(EnumerationsHeld().Select(type => type.FullName!));

    [Theory]
    [MemberData(nameof(Enumerations))]
    public void An_enumeration_reads_and_writes_as_the_string_enum_converter_made_at_run_time_has_it(string name)
    {
        var type = EnumerationsHeld().Single(type => type.FullName == name);
        // The attribute has to stand on the enumeration itself, because Json.General is compared
        // below exactly as the engine uses it, with nothing added for the test.
        Assert.True(type.IsDefined(typeof(JsonConverterAttribute), inherit: false), $"{name} names no converter for itself.");

        // The yardstick is reflection with JsonStringEnumConverter as the sole listed converter.
        // Converters in the options go before one named by an attribute on a type, so this
        // bypasses the enumeration's own; the copied list is cleared because the first match in it
        // wins.
        var before = new JsonSerializerOptions(Json.General) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        before.Converters.Clear();
        before.Converters.Add(new JsonStringEnumConverter());
        var names = Enum.GetNames(type);
        // 99 and -1 try numbers beyond the declared ones; -1 does not even fit an enumeration with
        // an unsigned underlying type.
        long[] numbers = [.. Enum.GetValuesAsUnderlyingType(type).Cast<object>().Select(Convert.ToInt64), 99, -1];
        // For names A and B this gives "A", the name in capitals, in small letters after a space,
        // the numbers bare and quoted, "A, B" as a combination, and several texts that name no
        // value.
        string[] texts =
        [
            .. names.Select(name => $"\"{name}\""),
            .. names.Select(name => $"\"{name.ToUpperInvariant()}\""),
            .. names.Select(name => $"\" {name.ToLowerInvariant()}\""),
            .. numbers.Select(number => $"{number}"),
            .. numbers.Select(number => $"\"{number}\""),
            $"\"{string.Join(", ", names.Take(2))}\"", "\"\"", "\"None of these\"", "null", "1.5",
        ];
        // Dictionary keys are read and written by other methods of a converter than values are, so
        // each text is tried in both places.
        var keyed = typeof(Dictionary<,>).MakeGenericType(type, typeof(int));
        // A key must be a string, so bare texts are quoted first: 1.5 becomes {"1.5":1}, while "A"
        // goes in as it is and gives {"A":1}.
        var asKeys = texts.Select(text => ($"{{{(text.StartsWith('"') ? text : $"\"{text}\"")}:1}}", keyed));
        foreach (var (text, shape) in texts.Select(text => (text, type)).Concat(asKeys))
        {
            // Failures come back as text, so both sides must reject the same input with the same
            // exception and message.
            string Read(JsonSerializerOptions form) =>
                Outcome(() => JsonSerializer.Serialize(JsonSerializer.Deserialize(text, shape, form), shape, form));
            Assert.Equal(Read(before), Read(Json.General));
        }
    }

    private static IEnumerable<Type> EnumerationsHeld()
    {
        // The contexts are asked first and reflection last, so that a held type which no context
        // describes can still be followed further.
        var form = new JsonSerializerOptions(Json.Asset)
        {
            TypeInfoResolver = JsonTypeInfoResolver.Combine([.. DescribedTypes().Values.Distinct(), new DefaultJsonTypeInfoResolver()]),
        };
        // Walks breadth first from the described types. The set is both the guard that ends the
        // walk on types that refer to themselves and the collection from which the result is
        // picked.
        var seen = new HashSet<Type>();
        var waiting = new Queue<Type>(DescribedTypes().Keys);
        while (waiting.TryDequeue(out var type))
        {
            // Unwrapping makes an optional enumeration count as the enumeration itself.
            type = Nullable.GetUnderlyingType(type) ?? type;
            if (!seen.Add(type) || type.IsEnum)
                continue;
            var info = form.GetTypeInfo(type);
            // Which of these is filled depends on the type: objects have properties, lists an
            // element type, dictionaries an element and a key type. The ones that do not apply are
            // empty or null.
            foreach (var held in info.Properties.Select(property => property.PropertyType).Append(info.ElementType).Append(info.KeyType))
            {
                if (held is not null)
                    waiting.Enqueue(held);
            }
        }

        // A hash set promises no order, so sorting by name keeps the list of test cases the same
        // from run to run.
        return seen.Where(type => type.IsEnum).OrderBy(type => type.FullName, StringComparer.Ordinal);
    }

    private static Dictionary<Type, JsonSerializerContext> DescribedTypes()
    {
        // The map is built anew on each call by going through the assemblies, and its order
        // decides which context wins for a type that several describe.
        var described = new Dictionary<Type, JsonSerializerContext>();
        // Starts from the game's assembly and its direct references, keeps the game itself and the
        // PellucorGames ones, then adds what those refer to. The name filter is not applied again
        // after that last step, and Distinct drops assemblies reached by several ways.
        var assemblies = typeof(Wiring).Assembly.GetReferencedAssemblies().Select(Assembly.Load).Append(typeof(Wiring).Assembly)
            .Where(assembly => assembly.GetName().Name!.StartsWith("PellucorGames.", StringComparison.Ordinal) || assembly == typeof(Wiring).Assembly)
            .SelectMany(assembly => assembly.GetReferencedAssemblies().Select(Assembly.Load).Append(assembly))
            .Distinct();
        foreach (var contextType in assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(JsonSerializerContext)) && !type.IsAbstract))
        {
            // Default is the static instance that the source generator gives a context.
            var context = (JsonSerializerContext)contextType.GetProperty("Default", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
            // The generator declares one JsonTypeInfo property for each type it describes, so the
            // property's type argument is the described type. DeclaredOnly leaves out what the
            // base class declares.
            foreach (var property in contextType.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(JsonTypeInfo<>))
                    described.TryAdd(property.PropertyType.GenericTypeArguments[0], context);
            }
        }

        return described;
    }

    /// <summary>
    /// Combine asks the context first and turns to reflection for types it does not know.
    /// Everything else is copied from the form, so the resolver is the only difference from
    /// Reflected.
    /// </summary>
    private static JsonSerializerOptions Written(JsonSerializerOptions form, IJsonTypeInfoResolver context) =>
        new(form) { TypeInfoResolver = JsonTypeInfoResolver.Combine(context, new DefaultJsonTypeInfoResolver()) };

    private static JsonSerializerOptions Reflected(JsonSerializerOptions form) =>
        new(form) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>
    /// A new value as the form makes one; null where the form cannot describe the type, or where the type's defaults come
    /// from the content folder, as the shipped records' do.
    /// </summary>
    private static object? New(Type type, JsonSerializerOptions form)
    {
        try
        {
            // CreateObject is null for a type the serializer cannot make without arguments, which
            // also gives null here.
            return form.GetTypeInfo(type).CreateObject?.Invoke();
        }
        catch (Exception exception) when (exception is InvalidOperationException or TargetInvocationException)
        {
            // Exceptions other than these two are not taken for a missing value and fail the test.
            return null;
        }
    }

    /// <summary>Writes an asset that a record refers to by its name.</summary>
    private sealed class Shown<T>(Func<T, string?> name) : JsonConverter<T>
    {
        /// <summary>
        /// The converter serves only for writing results out, so an attempt to read with it fails
        /// at once.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => throw new NotSupportedException();

        /// <summary>
        /// A null name is written as a JSON null.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(name(value));
    }

    /// <summary>The text written, or the kind of failure and its message.</summary>
    private static string Outcome(Func<string> write)
    {
        try
        {
            // Only the failures by which the serializer refuses a type or a text become part of
            // the comparison; any other exception gets out and fails the test.
            return write();
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException)
        {
            return $"{exception.GetType().Name}: {exception.Message}";
        }
    }
}
