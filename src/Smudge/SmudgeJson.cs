using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Smudge;

/// <summary>The members of what the program itself reads, written when the assembly is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(ServiceChoice))]
internal sealed partial class SmudgeJson : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The descriptions must be known before the assembly's code reads.")]
    internal static void Describe() => Json.Types.Add(Default);
}
