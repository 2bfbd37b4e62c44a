/*
 * Supplies a minimal module with its config, debugger, service and bridge, for tests of the
 * framework's base classes. The module lets a test decide how initialization ends through Work,
 * and the service hands its callback out through SetResult.
 */
using PellucorGames.Toolwick;

namespace Smudge.Tests.Framework;

/// <summary>A module whose start work is whatever the test says.</summary>
internal sealed class Gadget : Module<Gadget, GadgetConfig, GadgetDebugger>
{
    /// <summary>
    /// Reports success at once unless replaced, and must be replaced before Initialize runs to have
    /// an effect.
    /// </summary>
    public Action<Action<InitializationResult>> Work { get; set; } = setResult => setResult(InitializationResult.Initialized);
    public List<GadgetConfig> Registered { get; } = [];

    /// <summary>
    /// Gives a device with full logging; the argument supplies the config's own values.
    /// </summary>
    public static Device Configured(string json = "{}") =>
        new Device().WithContent("Config/GadgetConfig.json", """{ "LogFlags": "All" }""").WithConfig("GadgetConfig", json);

    public static void Inject() => RunLoadHook(Instance.Registered.Add);

    public static bool Spin() => Instance.CheckReadyStatusAndReport();

    protected override void Initialize(Action<InitializationResult> setResult) => Work(setResult);
}

internal sealed class GadgetConfig : ModuleConfig
{
    public override bool InternetRequired => true;
}

internal sealed class GadgetDebugger : ModuleDebugger<GadgetDebugger, Gadget, GadgetConfig>
{
    private int _cogs = 1;

    protected override void InitializeOptionalParameters()
    {
        // The label's count is fixed when the container is filled, so a changed value appears in
        // it after a rebuild.
        AddOptionalButton("Rebuild", RefreshOptionalContainer, 2);
        AddOptionalView($"Cogs ({_cogs})", () => _cogs, cogs => _cogs = cogs, 1);
    }
}

internal sealed class GadgetService : Service<GadgetService, Gadget, GadgetConfig, GadgetDebugger>
{
    /// <summary>
    /// Null until Initialize has run; initialization then stays open until the test calls it.
    /// </summary>
    public Action<InitializationResult>? SetResult { get; private set; }

    protected override void RegisterToModule() { }

    protected override void Initialize(Action<InitializationResult> setResult) => SetResult = setResult;
}

internal sealed class GadgetBridge : SDKBridge<GadgetBridge>
{
    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
