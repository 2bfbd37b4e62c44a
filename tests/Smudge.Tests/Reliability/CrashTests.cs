/*
 * Kills the game at chosen moments and starts it again on the same device, so that the second run
 * sees only what had reached storage. One test does this a second after a win and reads the level
 * counter. The other does it just after a purchase and compares the store's orders with the stock
 * of hints.
 */
using PellucorGames.CoffraModule;
using PellucorGames.Sandbox.Store;
using Smudge.Hints;
using Smudge.Levels;

namespace Smudge.Tests.Reliability;

/// <summary>A crash, with no quit notice and no save, loses nothing older than a second, and no purchase loses its goods.</summary>
public sealed class CrashTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_crash_a_second_after_a_win_keeps_the_win(int level, bool pressedNext)
    {
        using var device = new Device().AtLevel(level);
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            if (pressedNext)
                game.WinAndGoOn();
            else
                game.Solve();
            // This second is the longest that progress may stay unsaved; a shorter wait would
            // demand more than the class promises.
            game.Wait(1);
            game.Kill();
        });

        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            Assert.Equal(level + 1, Preferences.GetInt(LevelProgress.CountKey));
        });
    }

    /// <summary>
    /// Zero frames kills the game straight after the tap, perhaps before an order exists; thirty
    /// frames must be enough for the payment to be recorded.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void A_crash_just_after_paying_keeps_the_goods_exactly_once(int frames)
    {
        using var device = new Device().AtLevel(1);
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.WaitUntil(() => Coffra.Instance.Ready, what: "the store");
            Assert.True(Coffra.TryPurchase("hints_10"));
            game.WaitFor("storeSheet/buyButton");
            game.Tap("storeSheet/buyButton");
            game.Frames(frames);
            game.Kill();
        });

        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.WaitUntil(() => Coffra.Instance.Ready, what: "the store");
            game.Wait(1);

            var orders = game.Store().Orders;
            Assert.DoesNotContain(orders, order => order.Status == OrderStatus.Paid);
            // Ten hints for a completed order: one order gives 10, and none gives 0. Goods lost or
            // handed out twice both break the equation.
            Assert.Equal(10 * orders.Count(order => order.Status == OrderStatus.Completed), HintStock.Count);
            Assert.True(orders.Count == 1 || frames < 30, "The payment was lost.");
        });
    }
}
