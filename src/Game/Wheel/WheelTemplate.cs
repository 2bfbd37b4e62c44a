namespace Smudge.Wheel;

/// <summary>The reward wheel's layout.</summary>
public static class WheelTemplate
{
    private const float Diameter = 860;
    private const float SlotRadius = 262;

    public static readonly Template Wheel = new("spinningWheel", root =>
    {
        var config = Assets.Load<WheelConfig>(WheelConfig.AssetPath)
            ?? throw new InvalidDataException("The reward wheel has no configuration.");
        var dialog = Dialog.Build(root, "Wheel/Title", Diameter);

        var stand = dialog.Body.AddChild("stand").Sized(Diameter, Diameter + 40);
        var wheel = stand.AddPicture("wheel", "Art/Wheel/disc").At(0, 20).Owner;

        // The disc and what is on it turn as one picture, kept from the first frame the card shows.
        wheel.Add(new CanvasGroup { PaintsAsOne = true });
        WheelItem[] items = [.. config.slots.Select((slot, index) => AddSlot(wheel, slot, index))];
        stand.AddPicture("rim", "Art/Wheel/rim").At(0, 20);
        stand.AddPicture("hub", "Art/Wheel/hub").At(0, 20);
        var tick = stand.AddPicture("tick", "Art/Wheel/tick").Anchored(Anchor.Top, new(0.5f, 0.36f)).At(0, 46).Owner;

        // The disc, what is on it and the tick turn: how far each picture reaches is measured once, and better while the
        // card opens than in the first frame of a spin.
        foreach (var image in stand.GetAllInChildren<Image>())
            _ = image.Picture?.Reach;

        // The button's place is kept while it is hidden, so that the card does not jump when a spin begins.
        var place = dialog.Body.AddChild("spinPlace").Sized(Diameter, 170);
        place.AddTerm("goodLuck", "Wheel/GoodLuck", 60, Palette.Grape).Sized(480, 100);
        var spin = place.AddButton("spinButton", "Wheel/Spin", textSize: 68).Sized(580, 170);
        spin.Caption().Stretched(140, 20, 140, 20);
        var mark = (spin.Face ?? spin.Owner).AddPicture("rewIcon", "Art/Icons/video")
            .Anchored(Anchor.Left).At(90, 4).Sized(96, 96);

        spin.Does(root.Add(new SpinningWheel(config)
        {
            wheel = wheel,
            wheelItems = items,
            tick = tick,
            rewIcon = mark.Owner,
            closeButton = dialog.Popup.CloseButton?.Owner,
            spinButton = spin.Owner,
            oneHintPrefab = Content(new(ERewardType.Hint, EWeightType.OneHint, hintCount: 1)),
        }).SpinRewarded);
    });

    // The wheel turns clockwise, so the slots follow one another anticlockwise from the tick.
    private static WheelItem AddSlot(SceneObject wheel, WheelSlot slot, int index)
    {
        float degrees = -(index + 0.5f) * SpinningWheel.SlotDegrees;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var holder = wheel.AddChild($"slot{index}").At(sin * SlotRadius, -cos * SlotRadius);
        holder.Rotation = degrees;
        Content(slot).Instantiate(holder);
        return holder.Add(new WheelItem
        {
            rewType = slot.rewType,
            discType = slot.discType,
            weightType = slot.weightType,
            isHint = slot.rewType == ERewardType.Hint,
        });
    }

    private static Template Content(WheelSlot slot) => new("content", root =>
    {
        string picture = slot switch
        {
            { rewType: ERewardType.Hint } => "Art/Icons/bulb",
            { rewType: ERewardType.Discount, discType: EDiscountType.NoAdsDiscount } => "Art/Icons/no-ads-0",
            { rewType: ERewardType.Discount } => "Art/Icons/gift",
            { rewType: ERewardType.Eraser } => "Art/Icons/eraser",
            _ => "Art/Icons/restore",
        };
        root.AddPicture("img", picture).At(0, -44).Sized(124, 124);
        if (slot.rewType == ERewardType.Hint)
            AddCaption(root, "Wheel/Hints", 66).With(WheelItem.HintCountParameter, slot.hintCount);
        else if (slot.rewType == ERewardType.Discount)
            AddCaption(root, "Wheel/Offer", 38);
    });

    private static LocalizedLabel AddCaption(SceneObject content, string term, float size)
    {
        var label = content.AddLabel("label", "", size, Color.White).Outlined().At(0, 58).Sized(136, 92);
        (label.Wraps, label.Weight) = (false, FontWeight.ExtraBold);
        return label.Localized(term);
    }
}
