using PellucorGames.Toolwick.Utilities;

namespace PellucorGames.Toolwick;

/// <summary>A module's page in the debug console: standard rows that always show, and its own, which fold away.</summary>
public abstract class ModuleDebugger<TDebugger, TModule, TConfig> : Singleton<TDebugger>
    where TDebugger : ModuleDebugger<TDebugger, TModule, TConfig>, new()
    where TModule : Module<TModule, TConfig, TDebugger>, new()
    where TConfig : ModuleConfig
{
    /// <summary>Seconds that the console is given to come up.</summary>
    private const double BuildDelay = 5;

    private readonly RowContainer _addOptionalContainer = new();
    private bool _initialized;

    /// <summary>The button that folds the page, then the module's own rows.</summary>
    public RowContainer OptionalContainer { get; } = new();

    protected static TModule Module => Singleton<TModule>.Instance;
    protected static TConfig ModuleConfig => Module<TModule, TConfig, TDebugger>.Config;

    private static string Category => typeof(TModule).Name;

    /// <summary>Builds the page in five seconds, if the console has started by then.</summary>
    public void Initialize()
    {
        if (!_initialized)
            MainThreadDispatcher.Enqueue(BuildLater());
    }

    /// <summary>Adds the standard rows. An override calls this first, then adds further rows that always show.</summary>
    protected virtual void InitializeRequiredParameters()
    {
        const int first = int.MinValue;
        AddRequiredView("Enabled", () => ModuleConfig.Enabled, null, first);
        AddRequiredView("Ready", () => Module.Ready, null, first + 1);
        AddRequiredView("State", () => Module.State.Value.ToString(), null, first + 2);
        AddRequiredView("LogFlags", () => ModuleConfig.LogFlags, null, first + 3);
        if (!ModuleConfig.AutoInitialize)
            AddRequiredButton("Initialize", Module.Initialize, first + 4);
        AddRequiredView("InitializationDuration", () => Module.InitializationDuration, null, first + 5);

        AddButton(_addOptionalContainer, nameof(ExpandOptions), ExpandOptions);
        AddOptionalButton(nameof(CollapseOptions), CollapseOptions);
        CollapseOptions();
    }

    /// <summary>Adds the module's own rows, if it has any.</summary>
    protected virtual void InitializeOptionalParameters() { }

    protected void AddRequiredView<T>(string name, Func<T> getter, Action<T>? setter = null, int sortPriority = 0) =>
        DebugConsole.Add(new ValueRow<T>(name, getter, setter, Category, sortPriority));

    protected void AddRequiredButton(string name, Action action, int sortPriority = 0) =>
        DebugConsole.Add(new ButtonRow(name, action, Category, sortPriority));

    protected void AddOptionalView<T>(string name, Func<T> getter, Action<T>? setter = null, int sortPriority = 0) =>
        AddView(OptionalContainer, name, getter, setter, sortPriority);

    protected void AddOptionalButton(string name, Action action, int sortPriority = 0) =>
        AddButton(OptionalContainer, name, action, sortPriority);

    protected void AddView<T>(
        RowContainer container, string name, Func<T> getter, Action<T>? setter = null, int sortPriority = 0) =>
        container.Add(new ValueRow<T>(name, getter, setter, Category, sortPriority));

    protected void AddButton(RowContainer container, string name, Action action, int sortPriority = 0) =>
        container.Add(new ButtonRow(name, action, Category, sortPriority));

    /// <summary>Builds the module's own rows anew and folds the page. Does nothing while there is no page.</summary>
    protected void RefreshOptionalContainer()
    {
        if (!_initialized)
            return;

        while (OptionalContainer.Rows is [_, var row, ..])
            OptionalContainer.Remove(row);
        CollapseOptions();
        InitializeOptionalParameters();
    }

    private IEnumerator<Wait> BuildLater()
    {
        yield return Wait.RealSeconds(BuildDelay);
        if (_initialized || !DebugConsole.IsStarted)
            yield break;

        InitializeRequiredParameters();
        InitializeOptionalParameters();
        _initialized = true;
    }

    private void ExpandOptions()
    {
        DebugConsole.Add(OptionalContainer);
        DebugConsole.Remove(_addOptionalContainer);
    }

    private void CollapseOptions()
    {
        DebugConsole.Remove(OptionalContainer);
        DebugConsole.Add(_addOptionalContainer);
    }
}
