using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using PellucorGames.Localization.Scriptables;
using PellucorGames.PrivacyPolicyPopup;

namespace PellucorGames.DataUsageConsent;

/// <summary>
/// The members of the consent, language and privacy settings and of the area answer, written when the assembly is built.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(DataUsageConsentConfig))]
[JsonSerializable(typeof(LanguageConfig))]
[JsonSerializable(typeof(MainDataStore))]
[JsonSerializable(typeof(PrivacyPolicyConfig))]
[JsonSerializable(typeof(AreaCheck.EEAInfo), TypeInfoPropertyName = "EEAInfo")]
internal sealed partial class ConsentJson : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The descriptions must be known before the assembly's code reads.")]
    internal static void Describe() => Json.Types.Add(Default);
}
