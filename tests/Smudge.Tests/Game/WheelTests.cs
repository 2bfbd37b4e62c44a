/*
 * Checks the prize wheel: the weighted draw behind it, the prize paid for the slot under the tick,
 * the offers, and what a spin costs in videos or free spins. Most tests go through AtTheWheel,
 * which prepares a device, starts the game and opens the wheel before the body runs. Spin then
 * turns it once, and SlotUnderTheTick works out the result from positions on the canvas,
 * independently of the prize that was paid.
 */
using PellucorGames.CarrowinModule;
using Smudge.Hints;
using Smudge.Wheel;

namespace Smudge.Tests.Game;

public class WheelTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.26f, 3)]
    [InlineData(1, 3)]
    public void A_weightless_entry_is_never_drawn(float share, int expected)
    {
        var bag = new WeightedRandomBag<int>();
        // Index pairs each weight with its position, which serves as the item. The weights add up
        // to 40, so item 1 reaches up to 10/40 = 0.25 inclusive, and 0.26, which is 10.4, falls to
        // item 3. Shares 0 and 1 must not hit the weightless entries at the ends.
        foreach (var (item, weight) in new[] { 0, 10, 0, 30, 0 }.Index())
            bag.AddEntry(item, weight);

        Assert.Equal(expected, bag.At(share));
    }

    [Fact]
    public void Every_spin_gives_what_stands_under_the_tick() => AtTheWheel(_ => { }, game =>
    {
        var won = new HashSet<string>();
        for (int spin = 0; spin < 14; spin++)
        {
            int before = HintStock.Count;
            Spin(game);

            var slot = SlotUnderTheTick(game);
            won.Add(slot.Owner.Name);
            // Holds for offers too, which leave the stock as it was because their hintCount is 0.
            Assert.Equal(before + slot.hintCount, HintStock.Count);
            // Either branch closes its popup, since the next round needs the spin button within
            // reach.
            if (slot.isHint)
            {
                Assert.Equal(game.TextOf(slot.Owner.Name), game.TextOf("hintText"));
                game.TapThrough("useButton");
                Assert.Equal($"{HintStock.Count}", game.TextOf("hintIcon"));
            }
            else
            {
                game.TapThrough(slot.discType == EDiscountType.NoAdsDiscount
                    ? "discountNoAdsPopup/closeButton"
                    : "discountArtistPackagePopup/closeButton");
            }
        }

        Assert.True(won.Count >= 4);
        // The event is sent once although the button was pressed for all 14 spins.
        Assert.Single(game.AppAnalyticsEvents(), sent => sent.Contains("SpinButton"));
    });

    [Theory]
    [InlineData("'rewType': 'Default'", null)]
    [InlineData("'rewType': 'Eraser'", null)]
    [InlineData("'rewType': 'Discount', 'discType': 'NoAdsDiscount'", "discountNoAdsPopup/closeButton")]
    public void The_wheel_is_armed_again_after_an_empty_slot_or_an_offer_closed_unbought(string slot, string? close) =>
        AtTheWheel(device => WithOnlySlot(device, slot), game =>
        {
            // The first two rows open no popup, so the wheel must be ready again right after the
            // spin.
            Spin(game);
            if (close is not null)
                game.TapThrough(close);

            Assert.True(game.IsVisible("spinButton"));
            game.TapThrough("spinningWheel/closeButton");
            Assert.False(game.IsVisible("spinningWheel"));
            Assert.Equal(0, HintStock.Count);
        });

    [Fact]
    public void A_won_package_is_tagged_as_the_wheels_and_its_slot_then_gives_a_hint() =>
        AtTheWheel(device => WithOnlySlot(device, "'rewType': 'Discount', 'discType': 'NoAdsHintDiscount'"), game =>
        {
            // Fetched before the purchase and compared after it, so this list fills up as
            // purchases are made.
            var tags = game.PurchaseTags();
            Spin(game);
            game.TapThrough("buyButton", "storeSheet/buyButton");
            Assert.Equal(["level_3_Spin"], tags);
            Assert.Equal("+1", game.TextOf("slot0"));

            Spin(game);
            // The second spin adds 1 to the 25 hints in stock after the package was bought.
            Assert.Equal(26, HintStock.Count);
        });

    /// <summary>
    /// Where no-ads can still be sold, the first table applies. It lists OneHint twice and the
    /// later weight, 0, replaces 9999, so only TwoHints in slot1 can be drawn. Owning no-ads or
    /// being offline switches to the second table, where only FiveHints in slot2 has a weight.
    /// </summary>
    [Theory]
    [InlineData(false, false, "slot1")]
    [InlineData(true, false, "slot2")]
    [InlineData(false, true, "slot2")]
    public void The_second_table_holds_when_no_ads_cannot_be_sold(bool ownsNoAds, bool offline, string expected) => AtTheWheel(
        device => device.WithPreferences("{ 'FreeSpin': 1 }").WithConfig("WheelConfig", """
            {
              'slots': [
                { 'rewType': 'Hint', 'weightType': 'OneHint', 'hintCount': 1 },
                { 'rewType': 'Hint', 'weightType': 'TwoHints', 'hintCount': 2 },
                { 'rewType': 'Hint', 'weightType': 'FiveHints', 'hintCount': 5 }],
              'withNoAds': { 'spinningWeightList': [
                { 'rewType': 'Hint', 'weightType': 'OneHint', 'weight': 9999 },
                { 'rewType': 'Hint', 'weightType': 'OneHint', 'weight': 0 },
                { 'rewType': 'Hint', 'weightType': 'TwoHints', 'weight': 1 }] },
              'withoutNoAds': { 'spinningWeightList': [{ 'rewType': 'Hint', 'weightType': 'FiveHints', 'weight': 1 }] }
            }
            """),
        game =>
        {
            // Set with the wheel already open, so the table has to be chosen no earlier than the
            // spin.
            Network.ForcedOffline = offline;
            if (ownsNoAds)
                Carrowin.AddItem("no_ads", 1);
            Assert.False(game.IsVisible("rewIcon"));

            Spin(game);

            Assert.Equal(expected, SlotUnderTheTick(game).Owner.Name);
            // The free spin is used up, and the video icon that it kept hidden comes back.
            Assert.Equal(0, Preferences.GetInt("FreeSpin"));
            Assert.True(game.IsVisible("rewIcon"));
        });

    [Fact]
    public void The_wheel_waits_for_a_mediated_video_to_close_before_it_turns()
    {
        // Built without instant videos, unlike in AtTheWheel, so that an ad really stays on screen
        // and the wheel can be seen to wait.
        using var device = new Device().AtLevel(3);
        Fresh.Game(device, game =>
        {
            game.WaitForStoreAndVideo();
            game.TapThrough("wheelButton", "spinButton");
            Assert.Equal(0, game.Find("wheel").Rotation);

            game.WatchAd();
            game.Wait(5.5);

            // The draw is left open, so either a hint gift or an offer counts as an outcome.
            Assert.True(game.IsVisible("hintGiftPanel") || game.IsVisible("buyButton"));
        });
    }

    [Fact]
    public void Without_a_watched_video_there_is_no_spin() => AtTheWheel(_ => { }, game =>
    {
        // Three refusals follow: a video that pays nothing, no video to show, and no network. The
        // taps on each panel's button also prove that the panel opened.
        game.InstantVideos().GiveRewardAfterRewardedVideo = false;
        game.InstantVideos().LoadRewardedVideoSuccessfully = false;
        game.TapThrough("spinButton", "spinButton", "noAdsShowPanel/okButton");
        Network.ForcedOffline = true;
        game.TapThrough("spinButton", "internetPanel/okButton");

        Assert.Equal(0, game.Find("wheel").Rotation);
    });

    [Fact]
    public void The_small_wheel_on_the_button_keeps_turning_after_a_level() => AtTheWheel(_ => { }, game =>
    {
        game.TapThrough("spinningWheel/closeButton");
        game.Wait(6);
        game.WinAndGoOn();
        var disc = game.Find("wheelButton/img");

        for (int turn = 0; turn < 2; turn++)
        {
            // The angle must first be seen low again, or the 1080 left from the last turn would
            // satisfy the next wait at once. A turn ends at 1080, three full rounds.
            game.WaitUntil(() => disc.Rotation is > 0 and < 360, atMostSeconds: 15);
            game.WaitUntil(() => disc.Rotation == 1080, atMostSeconds: 3);
        }
    });

    [Fact]
    public void A_pen_gift_is_recorded_as_won_on_the_wheel_or_as_collected() => Fresh.Engine(_ =>
    {
        var panel = new SceneObject("penGift").Add<EraserGiftPanel>();
        panel.PenTypePicker(4, isSpin: false);
        panel.ButtonBehaviour();
        // Checked before the second gift, which does write a PenId.
        Assert.False(Preferences.HasKey("PenId") || Preferences.HasKey("Pen4Unlocked"));

        panel.PenTypePicker(7, isSpin: true);
        panel.ButtonBehaviour();
        string[] keys = ["UnlockedCollectionPenCount", "Pen7Unlocked", "PenId"];
        Assert.Equal([1, 1, 7], keys.Select(key => Preferences.GetInt(key)));
    });

    /// <summary>
    /// Needs the open wheel with its spin button showing. Both buttons must be hidden while it
    /// turns, and five seconds are enough for it to stop.
    /// </summary>
    private static void Spin(TestPlayer game)
    {
        game.TapThrough("spinButton");
        Assert.False(game.IsVisible("spinButton") || game.IsVisible("spinningWheel/closeButton"));
        game.Wait(5);
    }

    /// <summary>
    /// Picks the slot whose centre is nearest to the tick. The wheel must be on the stage, as there
    /// is no result without slots.
    /// </summary>
    private static WheelItem SlotUnderTheTick(TestPlayer game) => Stage.FindAll<WheelItem>()
        .MinBy(slot => Vector2.Distance(slot.Owner.CanvasPosition, game.Find("stand/tick").CanvasPosition))!;

    /// <summary>
    /// One slot makes the draw certain. The text is pasted in as JSON members, and the list
    /// replaces the configured slots because merging does not reach into arrays.
    /// </summary>
    private static void WithOnlySlot(Device device, string slot) =>
        device.WithConfig("WheelConfig", $"{{ 'slots': [{{ {slot}, 'weightType': 'NoAds' }}] }}");

    private static void AtTheWheel(Action<Device> setUp, Action<TestPlayer> body)
    {
        using var device = new Device().AtLevel(3).WithInstantVideos();
        // Runs before the launch, so the game starts with the changed config and preferences.
        setUp(device);
        Fresh.Game(device, game =>
        {
            game.WaitForStoreAndVideo();
            game.TapThrough("wheelButton");
            body(game);
        });
    }
}
