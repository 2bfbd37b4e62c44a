using System.Text.Json;

namespace PellucorGames.Sandbox;

/// <summary>The behaviour file: one section for each stand-in, under the stand-in's name.</summary>
public sealed class Behaviours
{
    private static readonly JsonSerializerOptions Options = new(Json.General)
    {
        UnmappedMemberHandling = Json.Asset.UnmappedMemberHandling,
        RespectNullableAnnotations = true,
    };

    private readonly Dictionary<string, JsonElement> _sections;
    private readonly HashSet<string> _read = [];

    /// <exception cref="InvalidDataException">The text is not a JSON object.</exception>
    public Behaviours(string json) =>
        _sections = Json.TryParse<Dictionary<string, JsonElement>>(json, out var sections, out string? problem)
            ? sections
            : throw new InvalidDataException(problem);

    /// <exception cref="InvalidDataException">Nothing has asked for one of the sections: most likely it is misspelt.</exception>
    public void RefuseUnreadSections()
    {
        if (_sections.Keys.Except(_read).FirstOrDefault() is { } name)
            throw new InvalidDataException($"There is no stand-in called \"{name}\".");
    }

    /// <exception cref="InvalidDataException">The section is not of the shape of <typeparamref name="T"/>.</exception>
    public T Section<T>(string name) where T : new()
    {
        _read.Add(name);
        try
        {
            return (_sections.TryGetValue(name, out var section) ? section.Deserialize<T>(Options) : default) ?? new T();
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"\"{name}\": {exception.Message}", exception);
        }
    }
}
