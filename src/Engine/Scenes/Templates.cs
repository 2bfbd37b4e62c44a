namespace PellucorGames.Engine;

/// <summary>The templates that configuration assets and scene loads refer to by name.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> ByName = [];

    public static void Register(params ReadOnlySpan<Template> templates)
    {
        foreach (var template in templates)
            ByName[template.Name] = template;
    }

    public static Template? Find(string? name) => name is null ? null : ByName.GetValueOrDefault(name);
}
