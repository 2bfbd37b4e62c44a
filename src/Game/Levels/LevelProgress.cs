namespace Smudge.Levels;

/// <summary>Where the player stands, and its place in the preferences.</summary>
public sealed class LevelProgress(AppInitialize app)
{
    public const string levelPrefs = "ComplatedLevelID";
    public const string CountKey = "CompletedLevelCount";

    private const string ReplayKey = "REPLAY";

    /// <summary>Whether the player has been through the whole order at least once.</summary>
    public static bool IsReplay => Preferences.GetInt(ReplayKey) != 0;

    /// <summary>The player's level number, which starts at 1 and never wraps.</summary>
    public static int StoredCount
    {
        get => Math.Max(Preferences.GetInt(CountKey, 1), 1);
        private set => Preferences.SetInt(CountKey, Math.Max(value, 1));
    }

    /// <summary>The place in the level order that is played, or after a win is played next. Setting it stores nothing.</summary>
    public int LevelId { get; set; }

    /// <summary>The stored place in the level order, or the first when it is not one of this build's.</summary>
    private int StoredId
    {
        get
        {
            int stored = Preferences.GetInt(levelPrefs);
            return stored >= 1 && stored <= app.levelCountInThisBuild ? stored : 1;
        }
    }

    public void Restore()
    {
        LevelId = StoredId;
        Preferences.SetInt(levelPrefs, LevelId);
    }

    public void Complete()
    {
        if (LevelId >= app.levelCountInThisBuild)
            BeginReplay();
        Step(1);
    }

    /// <summary>Goes one level on or back, round the ends of the order.</summary>
    public void Step(int direction)
    {
        StoredCount += direction;
        int next = LevelId + direction;
        LevelId = next > app.levelCountInThisBuild ? 1 : next < 1 ? app.levelCountInThisBuild : next;
        Preferences.SetInt(levelPrefs, LevelId);
    }

    /// <summary>Starts reading the level that is due, its art on a worker, so that loading it need not stop the game to read it.</summary>
    public void ReadAhead() => LevelLoader.ReadAhead(IdAt(LevelId));

    /// <summary>
    /// Starts reading the level that the stored place names, its art on a worker, so that the game scene finds it read
    /// when it restores that place. Stores nothing.
    /// </summary>
    public void ReadAheadStored() => LevelLoader.ReadAhead(IdAt(StoredId));

    private string? IdAt(int place) => app.levelOrderList.liste.ElementAtOrDefault(place)?.Id;

    /// <summary>Loads the level that is due, or else the next one that loads, trying the packaged order last.</summary>
    public Level? LoadFirstPlayable(SceneObject parent)
    {
        var level = LoadFrom(app.levelOrderList, parent);
        if (level is null && app.levelOrderList != LevelOrderList.Packaged)
            level = LoadFrom(app.levelOrderList = LevelOrderList.Packaged, parent);
        return level;
    }

    private static void BeginReplay() => Preferences.SetInt(ReplayKey, 1);

    private Level? LoadFrom(LevelOrderList order, SceneObject parent)
    {
        var ids = Enumerable.Range(1, Math.Max(Math.Min(order.LastId, app.levelCountInThisBuild), 0));
        foreach (int id in ids.Where(id => id > LevelId).Concat(ids.Where(id => id < LevelId)).Prepend(LevelId))
        {
            string? name = order.liste.ElementAtOrDefault(id)?.Id;
            if (LevelLoader.Instantiate(name, parent) is { } level)
            {
                if (id < LevelId)
                    BeginReplay();
                LevelId = id;
                return level;
            }

            Log.Info($"<color=red>Level Prefab Not Found: {LevelLoader.FolderOf(name)}</color>");
        }

        return null;
    }
}
