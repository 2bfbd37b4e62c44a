/*
 * Lists the entries held once the inventory is ready, since GetEntries yields nothing earlier, and
 * hands each view a function that reads the current quantity.
 */
namespace PellucorGames.CarrowinModule;

/// <summary>The inventory's debug page: the quantity of each entry.</summary>
public sealed class CarrowinDebugger : ModuleDebugger<CarrowinDebugger, Carrowin, CarrowinConfig>
{
    protected override void InitializeOptionalParameters() => Module.WhenReady(_ =>
    {
        foreach (var entry in Carrowin.GetEntries())
            AddOptionalView(entry.item.Id, () => entry.quantity);
        AddOptionalButton(nameof(RefreshOptionalContainer), RefreshOptionalContainer);
    });
}
