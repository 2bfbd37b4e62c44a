namespace Smudge.Tests.Harness;

/// <summary>One category of the debug console, as a tester sees it: only rows that show can be read or pressed.</summary>
public sealed class DebugPage(string category)
{
    public IReadOnlyList<string> Rows => [.. DebugConsole.RowsOf(category).Select(row => row.Name)];

    /// <summary>A row's value as the console shows it.</summary>
    public string this[string name] => Row<ValueRow>(name).Text;

    public T Value<T>(string name) => Assert.IsType<T>(Row<ValueRow>(name).Value, exactMatch: false);

    public void Set(string name, string text) => Assert.True(Row<ValueRow>(name).TrySet(text), $"\"{name}\" refused \"{text}\".");

    public void Press(string name) => Row<ButtonRow>(name).Press();

    private T Row<T>(string name) where T : DebugRow =>
        DebugConsole.RowsOf(category).OfType<T>().FirstOrDefault(row => row.Name == name)
        ?? throw new InvalidOperationException($"{category} has no such row \"{name}\" among: {string.Join(", ", Rows)}");
}

/// <summary>Opens modules' debug pages.</summary>
public static class DebugPages
{
    /// <summary>Starts the console and waits for the page. Call it within five seconds of the launch.</summary>
    public static DebugPage OpenDebugPage(this TestPlayer app, string category, bool expanded = true)
    {
        DebugConsole.Start();
        var page = new DebugPage(category);
        app.WaitUntil(() => page.Rows.Count > 0, atMostSeconds: 6, $"the debug page {category}");
        if (expanded && page.Rows.Contains("ExpandOptions"))
            page.Press("ExpandOptions");
        return page;
    }
}
