/*
 * Carries one spin from the button press to the gift. Init arms the wheel, SpinRewarded takes a
 * stored free spin or shows a video, and Spin draws a slot by weight, turns the disc to it and
 * calls GiveGift when the turn ends. Each kind of gift leads back to Init, through a static
 * spinReroll event or through Present, and that brings back the buttons which Spin hid.
 */
namespace Smudge.Wheel;

/// <summary>The reward wheel: a spin for a video, a weighted draw, and the gift of the slot that it stops on.</summary>
public sealed class SpinningWheel(WheelConfig config) : Component
{
    /// <summary>
    /// With 8 slots this is 45 degrees.
    /// </summary>
    public const float SlotDegrees = 360f / WheelConfig.SlotCount;

    private const string FreeSpinKey = "FreeSpin";
    private const float SpinTime = 6;
    private const float Duration = 5;
    private const float TickZShake = 5;
    private const int TickVibrato = 15;

    public required SceneObject wheel { get; init; }
    public required IReadOnlyList<WheelItem> wheelItems { get; init; }
    public required SceneObject tick { get; init; }
    public required SceneObject rewIcon { get; init; }
    public required SceneObject? closeButton { get; init; }
    public required SceneObject spinButton { get; init; }
    public required Template oneHintPrefab { get; init; }
    public List<int> wheelEraserIDList { get; init; } = [];
    public List<int> selectedEraserIDList { get; init; } = [];

    /// <summary>
    /// Read afresh on each use, as the network can come and go between Init and a spin.
    /// </summary>
    private static bool CanSellNoAds => !Lumora.NoAds && Network.IsOnline;

    /// <summary>Arms the wheel.</summary>
    public void Init()
    {
        ShowButtons(true);
        CheckNoAds();
        CheckFreeSpin();
    }

    public void CheckNoAds()
    {
        foreach (var (id, item) in wheelItems.Index())
        {
            // Only the offer of no ads with hints is swapped for one hint; a plain no-ads slot
            // stays on the disc and relies on a weight of 0 in withoutNoAds. A swapped slot is a
            // Hint from then on, so it no longer matches here and further calls to Init leave it
            // alone.
            if (!CanSellNoAds && item is { rewType: ERewardType.Discount, discType: EDiscountType.NoAdsHintDiscount })
                SpawnWheelItemHolder(oneHintPrefab, id, ERewardType.Hint, EDiscountType.Default, EWeightType.OneHint, true);
        }
    }

    /// <summary>
    /// The video icon shows only when the next spin has to be paid for with a video.
    /// </summary>
    public void CheckFreeSpin() => rewIcon.SetActive(Preferences.GetInt(FreeSpinKey) <= 0);

    public void SpawnWheelItemHolder(
        Template content, int id, ERewardType rewType, EDiscountType discType, EWeightType weightType, bool isHint)
    {
        var item = wheelItems[id];
        item.Owner.DestroyChildren();
        content.Instantiate(item.Owner);
        (item.rewType, item.discType, item.weightType, item.isHint) = (rewType, discType, weightType, isHint);
        // Must come last: it does nothing unless isHint is set, and it reads the count from the
        // label of the content instantiated above.
        item.SetHintCount();
    }

    public void SpinRewarded()
    {
        HapticManager.Instance.SuccesHaptic();
        int freeSpins = Preferences.GetInt(FreeSpinKey);
        if (freeSpins > 0)
        {
            // The free spin is written off before the disc starts to turn, so leaving during the
            // turn does not give it back.
            Preferences.SetInt(FreeSpinKey, freeSpins - 1);
            Spin();
        }
        else
        {
            // Nothing is armed or hidden here; the spin starts only if the success callback comes.
            RewardedVideos.Watch(OnSuccessCallback);
        }
    }

    public void OnSuccessCallback() => Spin();

    /// <summary>
    /// Settles the winner before anything moves; the turn only shows a result that is already
    /// drawn. The gift itself waits for the end of the turn.
    /// </summary>
    public void Spin()
    {
        GameEvents.WheelSpun();
        // Hidden until Init runs again, so that no second spin can be started from the button
        // while this one is under way.
        ShowButtons(false);

        // Chosen at the moment of the spin, not when the wheel was armed.
        var table = CanSellNoAds ? config.withNoAds : config.withoutNoAds;
        // Holds slot numbers, not weight types, so two slots of the same type each enter with the
        // full weight of that type.
        var wheelCountBag = new WeightedRandomBag<int>();
        for (int id = 0; id < wheelItems.Count; id++)
            wheelCountBag.AddEntry(id, CalculateWeight(id, table));
        int selected = wheelCountBag.GetRandom();

        // Never near a line between two slots, where the player could not tell which was won.
        float within = Math.Clamp(Chance.Value, 0.2f, 0.8f);

        // The disc and its slots turn as one picture, though a change while it rested had them painted apart.
        var group = wheel.Require<CanvasGroup>();
        // Six whole turns, then on to the slot. Slot 2 with within at 0.5 gives 2160 + 22.5 + 90 =
        // 2272.5 degrees; WheelTemplate places the middle of that slot at -112.5, so it ends
        // exactly under the tick. The clamp on within keeps the stop at least 9 degrees from
        // either edge of a 45 degree slot.
        float rest = (SpinTime * 360) + ((within * SlotDegrees) + (selected * SlotDegrees));
        (group.PaintsAsOne, group.RestsTurnedAt) = (true, rest);
        // Starts from 0 because rest is an absolute angle: from where the last spin ended, the
        // disc would move only by the difference between the two.
        wheel.Rotation = 0;
        wheel.TurnTo(rest, Duration).Eased(Ease.OutQuart)
            .OnComplete(() =>
            {
                group.RestsTurnedAt = null;
                HapticManager.Instance.SuccesHaptic();
                GiveGift(selected);
            });
        tick.ShakeRotation(Duration, TickZShake, TickVibrato).OnComplete(() => tick.Rotation = 0);
    }

    /// <summary>
    /// Uses the slot's present weight type, so a slot swapped by CheckNoAds is weighed as OneHint.
    /// </summary>
    public int CalculateWeight(int id, SpinningWeightSO table) => table.WeightOf(wheelItems[id].weightType);

    public void GiveGift(int selected)
    {
        var ui = UIManager.Instance;
        var item = wheelItems[selected];
        switch (item.rewType)
        {
            case ERewardType.Discount:
                // Any discount type other than NoAdsDiscount opens the artist package,
                // NoAdsHintDiscount included.
                var offer = item.discType == EDiscountType.NoAdsDiscount ? ui.discountNoAdsPopup : ui.discountArtistPackagePopup;
                StartRoutine(Present(offer.Instantiate()));
                break;
            case ERewardType.Hint:
                // GetHint raises HintGiftPanel.spinReroll itself, so this case needs no call to
                // Init.
                ui.hintGiftPanel.Instantiate().Require<HintGiftPanel>().GetHint(item.hintCount, dontUseRemote: true);
                break;
            default:
                // Other reward types give nothing here; raising the event arms the wheel again
                // through Init.
                HintGiftPanel.SpinAction();
                break;
        }
    }

    /// <summary>
    /// The two lists are matched by position: with 7, 9 and 3, 5 the key 9 gives 5. The key must be
    /// in the first list, as IndexOf otherwise returns -1 and the indexer throws.
    /// </summary>
    public int FindEraserID(int key) => selectedEraserIDList[wheelEraserIDList.IndexOf(key)];

    /// <summary>The wheel gives no pens, so there is none to check.</summary>
    public void CheckGiftablePen() { }

    protected override void OnCreated()
    {
        IapButtonScript.spinReroll += Init;
        HintGiftPanel.spinReroll += Init;
        Init();
    }

    protected override void OnDestroyed()
    {
        // The events are static and would otherwise hold on to this wheel and call Init on it
        // after its objects are gone.
        IapButtonScript.spinReroll -= Init;
        HintGiftPanel.spinReroll -= Init;
    }

    // An offer that is closed unbought raises no event.
    private IEnumerator<Wait> Present(SceneObject offer)
    {
        offer.GetInChildren<IapButtonScript>()?.isSpin = true;
        // Waits for the offer to disappear, bought or not. Init may have run by then through
        // IapButtonScript.spinReroll; running it again only sets the same state from current
        // values.
        yield return Wait.Until(() => !offer.IsAlive);
        Init();
    }

    private void ShowButtons(bool shown)
    {
        // A dialog without a close button passes null, and then only the spin button changes.
        closeButton?.SetActive(shown);
        spinButton.SetActive(shown);
    }
}
