/*
 * Adds the optional extras of a level's record to the root that LevelLoader.Build has just given
 * its picture and its Level. AddAll takes the record's lists in turn and resolves each id through
 * the skeleton; an area that no rule names throws, and LevelLoader.Instantiate then logs the fault
 * and returns null. The check marks and the emoji burst afterwards act on their own, through
 * Level's static events.
 */
using SkiaSharp;

namespace Smudge.Levels;

/// <summary>Gives a level the companions that its file asks for.</summary>
internal static class CompanionBuilder
{
    private static readonly Template CheckMark = new("checkMark", root =>
    {
        var checkImage = root.AddPicture("checkImage", "Art/Pictures/solved").Sized(96, 96);
        // Only the picture is hidden, not the root, because the ScratchableTarget on the root
        // subscribes in OnEnabled and has to hear of its area.
        checkImage.Owner.SetActive(false);
        root.Add(new ScratchableTarget { checkImage = checkImage });
    });

    public static void AddAll(SceneObject root, Skeleton skeleton, LevelData data)
    {
        foreach (var frame in data.hintFrames)
            AddHintFrame(root, skeleton.AreaOf(frame.area));

        foreach (var tint in data.colorOnHint)
        {
            // On the root, so that a part that is still hidden when the hint is used is tinted too.
            foreach (var layer in skeleton.Parts[tint.part].Graphics)
                root.Add(new ChangeColorOnHint { image = layer, color = tint.color ?? Color.White });
        }

        var assigner = new ScratchableTargetAssigner(CheckMark);
        foreach (var mark in data.checkMarks)
            assigner.Place(root, skeleton.AreaOf(mark.area).Meter, mark.at);

        foreach (var pair in data.followBones)
        {
            // The offset comes from the pose at build time: a part at 300,200 whose target is at
            // 250,260 keeps 50,-60.
            var (part, target) = (skeleton.Parts[pair.part].Owner, skeleton.Parts[pair.target].Owner);
            part.Add(new FollowBone { target = target, canvas = root, posOffset = part.CanvasPosition - target.CanvasPosition });
        }

        if (data.emoji is { } emoji)
        {
            var burst = root.AddChild("emoji").Anchored(Anchor.Bottom);
            var particle = burst.Add(new ParticleElement { Systems = [Fountain(side: -1), Fountain(side: 1)] });
            burst.Add(new LevelEmoji { particle = particle, data = LevelEmojiData.Of(emoji), apply = true });
        }
    }

    /// <summary>Up the side of the card, so that the pay-off in the middle stays in view.</summary>
    private static ParticleSystem Fountain(int side) => new()
    {
        Origin = new Vector2(side * 420, 0),
        Count = 5,
        Spread = 7,
        Size = (90, 130),
        Speed = (1400, 3200),
        Spin = 50,
        Seconds = (1.1f, 1.5f),
    };

    private static void AddHintFrame(SceneObject root, ScratchArea area)
    {
        var box = area.Owner.CanvasRect;
        var container = root.AddChild("hintFrame").Add(new Image { Enabled = false });
        container.Owner.CanvasPosition = box.Center();

        var size = new Vector2(box.Width + 50, box.Height + 50);
        var frame = container.Owner.AddChild("frame");
        frame.Add(new Helper
        {
            thinSprite = Outline(size, 9),
            thickSprite = Outline(size, 13),
            container = container,
            image = frame.Add<Image>(),
        }).LayOut();
    }

    /// <summary>
    /// The wider line is drawn first, so that 4 of it shows on either side of the second. At width
    /// 13 it is 21 across, and half of that, 10.5, still fits in the inset of 12. Round caps
    /// lengthen each dash by the line's width, which leaves 9 of the gap of 30.
    /// </summary>
    private static Picture Outline(Vector2 size, float width) => new(size, canvas =>
    {
        var rect = new SKRect(12, 12, size.X - 12, size.Y - 12);
        using var dashes = SKPathEffect.CreateDash([34, 30], 0);
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round, PathEffect = dashes };
        (line.Color, line.StrokeWidth) = (Palette.Ink.ToSkia(), width + 8);
        canvas.DrawRoundRect(rect, 40, 40, line);
        (line.Color, line.StrokeWidth) = (Palette.Sun.ToSkia(), width);
        canvas.DrawRoundRect(rect, 40, 40, line);
    });
}
