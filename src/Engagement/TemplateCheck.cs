namespace PellucorGames.Engagement;

/// <summary>Validates a template that a configuration names, by asking the view on its root.</summary>
internal static class TemplateCheck
{
    public static IEnumerable<string> Of<TView>(string? name) where TView : class, IValidated
    {
        if (Templates.Find(name) is not { } template)
            return [$"There is no template \"{name}\"."];

        var hidden = new SceneObject(nameof(TemplateCheck), active: false);
        List<string> problems =
            [.. template.Instantiate(hidden).Get<TView>()?.Validate() ?? [$"\"{name}\" has no {typeof(TView).Name}."]];
        hidden.Destroy();
        return problems;
    }
}
