namespace PellucorGames.TallyraModule;

/// <summary>The analytics module's debug page, which also shows whether each back end is ready.</summary>
public sealed class TallyraDebugger : ModuleDebugger<TallyraDebugger, Tallyra, TallyraConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        foreach (var service in Tallyra.Services)
            AddRequiredView(service.GetType().Name, () => service.Ready, null, int.MinValue + 5);
    }
}
