/*
 * Checks how the owned quantities in Carrowin change, are reported, are saved and are loaded. The
 * first test drives add, remove and set calls and compares the events heard with the quantities
 * that result. The second runs two launches on one device, so that what the first run stored is
 * what the second one loads. The third writes a saved inventory by hand before Initialize reads
 * it.
 */
using PellucorGames.CarrowinModule;
using PellucorGames.CarrowinModule.Models;
using PellucorGames.HoardelModule;

namespace Smudge.Tests.Purchases;

public class InventoryTests
{
    [Fact]
    public void Quantities_keep_to_their_caps_and_never_wrap() => Fresh.Modules(app =>
    {
        List<string> heard = [];
        Carrowin.ItemAdded += (id, quantity) => heard.Add($"+{quantity} {id}");
        Carrowin.ItemRemoved += (id, quantity) => heard.Add($"-{quantity} {id}");
        // Comes before Initialize and leaves no trace: nothing is heard, and the later set to 7 is
        // reported as a gain of the full 7.
        Carrowin.AddItem("hint", 5);
        Carrowin.Instance.Initialize();

        Carrowin.AddItem("unknown", 1);
        Carrowin.RemoveItem("hint", 1);
        // The item's cap is 1. The two adds are reported as +1 and +3, yet the owned quantity ends
        // at 1.
        Carrowin.AddItem("artist_package", 3);
        Carrowin.AddItem("artist_package", 3);
        Carrowin.SetOwnedQuantity("hint", 7);
        // A negative amount is removed by its size, so 7 becomes 5, and the set to 5 that follows
        // changes nothing and is not reported.
        Carrowin.RemoveItem("hint", -2);
        Carrowin.SetOwnedQuantity("hint", 5);
        Assert.Equal(["+1 artist_package", "+3 artist_package", "+7 hint", "-2 hint"], heard);
        Assert.Equal(1, Carrowin.GetOwnedQuantity("artist_package"));
        Assert.True(Carrowin.IsMaxCapacity("artist_package"));

        Carrowin.AddItem("hint", int.MaxValue);
        Assert.Equal(int.MaxValue, Carrowin.GetOwnedQuantity("hint"));
        // The size of int.MinValue is one more than an int can hold, so simply negating it would
        // overflow.
        Carrowin.RemoveItem("hint", int.MinValue);
        Assert.Equal(0, Carrowin.GetOwnedQuantity("hint"));
    });

    [Theory]
    [InlineData("true", 3)]
    [InlineData("false", 1)]
    public void Without_auto_save_a_crash_loses_what_came_after_the_last_pause(string autoSave, int kept)
    {
        using var device = new Device().WithConfig("CarrowinConfig", $"{{ 'AutoSave': {autoSave} }}");
        Fresh.Modules(device, app =>
        {
            Carrowin.Instance.Initialize();
            app.Frames(2);
            Carrowin.AddItem("hint", 1);
            // With auto-save off, losing the focus is what saves the first hint; the two added
            // afterwards go with the kill, which leaves 1 and not 3.
            app.Blur();
            Carrowin.AddItem("hint", 2);
            app.Frames();
            app.Kill();
        });
        Fresh.Modules(device, app =>
        {
            Carrowin.Instance.Initialize();
            Assert.Equal(kept, Carrowin.GetOwnedQuantity("hint"));
        });
    }

    [Fact]
    public void A_repeated_or_withdrawn_id_does_not_stop_the_load() => Fresh.Modules(app =>
    {
        Hoardel.Register<InventoryPayload>();
        InventoryEntry Entry(string id, int quantity) => new() { itemId = id, quantity = quantity };
        Hoardel.PlayerPrefs("carrowin").Set(
            "inventory",
            new InventoryPayload { items = [Entry("hint", 4), Entry("gone", 1), Entry("hint", 9), Entry("no_ads", 1)] });

        Carrowin.Instance.Initialize();

        // The first entry of a repeated id wins, so hint stays at 4 and not 9, and the id "gone"
        // is dropped without stopping no_ads after it.
        Assert.Equal([("hint", 4), ("no_ads", 1)], Carrowin.GetEntries().Select(entry => (entry.item.Id, entry.quantity)));
    });
}
