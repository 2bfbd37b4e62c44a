namespace PellucorGames.DriftalModule;

/// <summary>The binder's debug page: whether each provider is ready, and buttons that log the defaults and the cache.</summary>
public sealed class DriftalDebugger : ModuleDebugger<DriftalDebugger, Driftal, DriftalConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        foreach (var (name, provider) in Driftal.Services)
            AddRequiredView(name, () => provider.Ready, null, int.MinValue + 5);
    }

    protected override void InitializeOptionalParameters()
    {
        AddOptionalButton("Log Default Variables", () => LogEntries(Module.DefaultRemoteVariables), 1);
        AddOptionalButton("Log Cached Variables", () => LogEntries(Driftal.Hoardel.StoredValues), 2);
    }

    private void LogEntries(IEnumerable<KeyValuePair<string, object?>> entries)
    {
        // Not taken from the bindings: offline there are none, and the cache still holds the secrets.
        HashSet<string> secrets =
        [
            .. from config in Driftal.ConfigList
               from member in RemoteField.TableOf(config.GetType())
               where member.Marker.Secret
               select DriftalUtility.GetCacheId(member.Key, config, member),
        ];

        // Not the module's logger, whose usual mask would leave the tester who pressed the button with nothing.
        // A number or a flag is a value of the line; a text or a record is written into it.
        foreach (var (id, value) in entries)
        {
            object? shown = secrets.Contains(id) ? Secret.Mask(value) : value;
            if (value?.GetType().IsPrimitive == true)
                this.Debug("{0} = {1}", id, shown);
            else
                this.Debug(id + " = " + (shown as string ?? Json.Write(shown)));
        }
    }
}
