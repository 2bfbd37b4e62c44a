namespace PellucorGames.Engine;

/// <summary>The rows through which testers see and steer the running game, grouped by category.</summary>
public static class DebugConsole
{
    private static readonly RowContainer Permanent = new();
    private static readonly List<RowContainer> Containers = [Permanent];

    public static bool IsStarted { get; private set; }

    /// <summary>The categories that have a visible row, in order of name.</summary>
    public static IReadOnlyList<string> Categories =>
        [.. VisibleRows.Select(row => row.Category).Distinct().Order(StringComparer.Ordinal)];

    /// <summary>Grows whenever the set of rows may have changed.</summary>
    internal static int Revision { get; private set; }

    private static IEnumerable<DebugRow> VisibleRows => Containers.SelectMany(container => container.Rows);

    /// <summary>From now on F1 opens and closes the console.</summary>
    public static void Start()
    {
        if (IsStarted)
            return;

        IsStarted = true;
        new SceneObject("[DebugConsole]").Add<ConsoleHotkey>().Owner.SurviveSceneLoads();
    }

    /// <summary>Adds a row that stays visible.</summary>
    public static void Add(DebugRow row) => Permanent.Add(row);

    /// <summary>Shows a container's rows, once however often it is added.</summary>
    public static void Add(RowContainer container)
    {
        if (!Containers.Contains(container))
            Containers.Add(container);
        NoteChange();
    }

    public static void Remove(RowContainer container)
    {
        Containers.Remove(container);
        NoteChange();
    }

    /// <summary>The visible rows of a category by ascending priority; equals keep the order in which they were added.</summary>
    public static IReadOnlyList<DebugRow> RowsOf(string category) =>
        [.. VisibleRows.Where(row => row.Category == category).OrderBy(row => row.Priority)];

    internal static void NoteChange() => Revision++;
}
