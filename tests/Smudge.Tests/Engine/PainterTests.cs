/*
 * Checks that the painter's partial repaints leave the same pixels as painting everything, and
 * that they paint no more than they need to. A typical test builds a scene, calls Painter.Paint to
 * settle it, makes a change, and reads from Paint's result whether that frame painted. It then
 * takes a screenshot, assigns the display's PixelSize to itself to have everything painted again,
 * and compares a second screenshot with the first. The private helpers hold that comparison in an
 * exact and a tolerant form, while KeptArt and CountedPaint expose kept pixels and the area
 * painted. Tests that need a scene run inside Fresh.Engine, which hands them the app.
 */
using SkiaSharp;

namespace Smudge.Tests.Engine;

public class PainterTests
{
    [Fact]
    public void Painting_only_what_changed_gives_the_same_pixels_as_painting_everything() => Fresh.Engine(app =>
    {
        var root = new SceneObject("root").Stretched();
        var boxes = Enumerable.Range(0, 12).Select(i => Box(root, i)).ToList();
        // Sixty rounds over five kinds of change give each kind twelve turns, each on a box picked
        // at random.
        for (int round = 0; round < 60; round++)
        {
            var box = boxes[Chance.Index(boxes.Count)];
            // Built anew each round, so that the closures act on this round's box. The alpha is 0,
            // 0.5 or 1, which takes boxes through hidden, see-through and solid.
            Action[] changes =
            [
                () => box.Owner.At(Chance.Between(-400, 400), Chance.Between(-400, 400)),
                () => box.Owner.SetActive(!box.Owner.IsActive),
                () => box.Alpha = Chance.Index(3) / 2f,
                () => box.Owner.Sized(Chance.Between(50, 600), Chance.Between(50, 600)),
                box.Owner.MoveToFirst,
            ];
            changes[round % changes.Length]();
            using var patched = app.Screenshot();

            // Assigning the size, even unchanged, has the whole display painted. The patched shot
            // must be taken before this, since a whole repaint would mend the very pixels the test
            // looks for.
            app.Host.Display.PixelSize = app.Host.Display.PixelSize;
            using var whole = app.Screenshot();
            Assert.True(whole.GetPixelSpan().SequenceEqual(patched.GetPixelSpan()), $"Round {round} left stale pixels.");
        }
    });

    [Fact]
    public void Nothing_is_painted_while_nothing_changes_and_little_when_little_does() => Fresh.Engine(app =>
    {
        var box = Box(new SceneObject("root").Stretched(), 0);
        Assert.True(Painter.Paint());

        // Lets frames go by with nothing changed, after which a paint must find nothing to do.
        app.Frames();
        Assert.False(Painter.Paint());

        box.Color = Color.Black;
        Assert.True(Painter.Paint());
        // One region must be presented, about as wide as the box: its 300 units come to 150 pixels
        // at half a pixel per unit, and the range leaves up to ten more for a margin.
        Assert.InRange(Assert.Single(app.Host.Display.LastPresented).Width, 150, 160);
    });

    [Fact]
    public void Two_runs_of_graphics_that_change_places_are_painted_again() => Fresh.Engine(app =>
    {
        var root = new SceneObject("root").Stretched();
        Box(root, 0).Owner.Sized(20, 20).At(400, 0);
        Box(root, 2).Owner.At(0, 0);
        var second = Box(root, 4).Owner.Sized(20, 20).At(-400, 0);
        var top = Box(root, 6).Owner.Sized(100, 100).At(0, 0);
        Painter.Paint();

        // Each of the cover and the top one still follows the same graphic, yet the top one is now under the cover.
        top.MoveToFirst();
        // From back to front, the order goes from first, cover, second, top to second, top, first,
        // cover. The cover still comes right after the first small box and the top one right after
        // the second, so comparing each graphic with the one before it would not reveal the
        // change.
        second.MoveToFirst();
        using var patched = app.Screenshot();

        app.Host.Display.PixelSize = app.Host.Display.PixelSize;
        using var whole = app.Screenshot();
        Assert.True(whole.GetPixelSpan().SequenceEqual(patched.GetPixelSpan()), "The restacked graphics left stale pixels.");
    });

    [Fact]
    public void A_change_too_slight_to_show_paints_nothing_and_one_that_shows_paints_exactly() => Fresh.Engine(app =>
    {
        var star = Box(new SceneObject("root").Stretched(), 1).Owner;
        // An alpha of 0.6 is 153 steps of 255, so ten tenths of a step take it to 154 without
        // reaching the upper limit.
        var group = star.Add(new CanvasGroup { Alpha = 0.6f });
        (string Change, Action Step)[] creeping =
        [
            ("a tenth of a pixel's move", () => star.Position += new Vector2(0.1f / Screen.PixelsPerUnit, 0)),
            ("a tenth of an alpha step", () => group.Alpha += 0.1f / 255),
        ];
        foreach (var (change, step) in creeping)
        {
            // Paints what the series before left pending, so that the count below holds this
            // series' steps alone.
            Painter.Paint();
            int painted = 0;
            for (int i = 0; i < 10; i++)
            {
                step();
                // Paint comes before the screenshots, so that its result speaks of this one step.
                painted += Painter.Paint() ? 1 : 0;
                using var patched = app.Screenshot();

                app.Host.Display.PixelSize = app.Host.Display.PixelSize;
                using var whole = app.Screenshot();
                Assert.True(whole.GetPixelSpan().SequenceEqual(patched.GetPixelSpan()), $"After {i + 1} of {change}, pixels were stale.");
            }

            // Ten tenths cross one whole step; the painted bounds may round over in another frame.
            Assert.InRange(painted, 1, 2);
        }
    });

    [Fact]
    public void A_change_wholly_hidden_by_a_still_cover_above_it_paints_nothing() => Fresh.Engine(app =>
    {
        var root = new SceneObject("root").Stretched();
        var under = Box(root, 0).Owner.Sized(100, 100);
        var (before, after) = (Box(root, 2).Owner.Sized(20, 20).At(300, 300), Box(root, 4).Owner.Sized(20, 20).At(-300, 300));
        using var green = new SKPaint { Color = SKColors.Green };
        // The first rectangle fills the layer's 400-unit square and the second lies outside it.
        // The art does not count as opaque, as asserted below, so what it hides has to be learned
        // from its pixels rather than from that flag.
        var cover = root.AddChild("cover").Sized(400, 400).Add(new ArtLayer(new VectorArt(canvas =>
        {
            canvas.DrawRect(0, 0, 400, 400, green);
            canvas.DrawRect(500, 0, 10, 10, green);
        })));
        // MoveToFirst sends an object to the back, so the last one called ends up rearmost: under,
        // before, cover, after. The two small boxes give the cover a neighbour on either side that
        // stays the same when the box under it is raised or lowered.
        after.MoveToFirst();
        cover.Owner.MoveToFirst();
        before.MoveToFirst();
        under.MoveToFirst();
        // The box reaches 50 units from its middle and the cover 200. At x = 146 the box ends at
        // 196, still covered; at 180 it ends at 230 and shows.
        Assert.False(cover.IsOpaque);
        (string Change, Action Step, bool Shows)[] changes =
        [
            ("a new colour under the cover", () => under.Require<Image>().Color = new(1, 0, 1), false),
            ("a move under the cover", () => under.At(20, 10), false),
            ("a move up to the cover's last column of pixels", () => under.At(146, 0), false),
            ("raising it over the cover", () =>
            {
                // Sending the other three to the back in this order leaves them as before, cover,
                // after among themselves, and the untouched box on top of them all.
                after.MoveToFirst();
                cover.Owner.MoveToFirst();
                before.MoveToFirst();
            }, true),
            ("lowering it while it moves", () =>
            {
                // The box was visible on top before this step, so its old place has to be painted
                // even though its new place is covered.
                under.MoveToFirst();
                under.At(-20, -10);
            }, true),
            ("a move out from under the cover", () => under.At(180, 0), true),
        ];
        Painter.Paint();
        foreach (var (change, step, shows) in changes)
        {
            step();
            Assert.True(Painter.Paint() == shows, $"After {change}, the painter painted {(shows ? "nothing" : "something")}.");
            using var patched = app.Screenshot();

            app.Host.Display.PixelSize = app.Host.Display.PixelSize;
            using var whole = app.Screenshot();
            Assert.True(whole.GetPixelSpan().SequenceEqual(patched.GetPixelSpan()), $"After {change}, pixels were stale.");

            // A frame goes by, in which the cover's pixels, drawn aside, are kept: where they are opaque they hide exactly.
            app.Frames();
        }
    });

    [Fact]
    public void A_change_whose_art_lies_under_covers_paints_nothing_though_no_one_cover_hides_its_bounds() => Fresh.Engine(app =>
    {
        var root = new SceneObject("root").Stretched();
        Box(root, 0);
        using var ink = new SKPaint { Color = SKColors.Purple };
        var dots = root.AddChild("dots").Sized(300, 300).Add(new ArtLayer(new VectorArt(canvas =>
        {
            canvas.DrawRect(0, 0, 40, 40, ink);
            canvas.DrawRect(260, 260, 40, 40, ink);
        })));
        // The dots span -150 to -110 and 110 to 150 both ways, and the covers -190 to -70 and 70
        // to 190, so each dot has its own cover although the 300-unit bounds have none. A move by
        // (12, -8) keeps both dots covered. With the second cover at x = 200 it starts at 140, and
        // the second dot, by then at 122 to 162, shows in part.
        var covers = new[] { -130, 130 }.Select(at => root.AddChild("cover").Sized(120, 120).At(at, at)
            .Add(new ArtLayer(new VectorArt(canvas => canvas.DrawRect(0, 0, 120, 120, ink))))).ToList();
        (string Change, Action Step, bool? Shows)[] changes =
        [
            ("a new colour", () => dots.Color = new(0, 1, 0), false),
            ("a move of a few pixels", () => dots.Owner.At(12, -8), false),
            ("a move of one cover", () => covers[1].Owner.At(200, 130), true),
            ("a new colour where one dot shows", () => dots.Color = new(1, 0, 0), true),
        ];
        AssertPaintsAsAWhole(app, changes);
    });

    [Fact]
    public void Vector_art_that_moves_away_while_its_pixels_are_drawn_and_comes_back_keeps_them_there() => Fresh.Engine(app =>
    {
        using var ink = new SKPaint { Color = SKColors.Purple };
        var art = new SceneObject("root").Stretched().AddChild("art").Sized(200, 200)
            .Add(new KeptArt(new VectorArt(canvas => canvas.DrawRect(0, 0, 200, 200, ink))));
        // Paints everything even when nothing changed. Without that, art that stands still would
        // not be painted a second time.
        void PaintWhole()
        {
            app.Host.Display.PixelSize = app.Host.Display.PixelSize;
            Painter.Paint();
        }

        // Two whole paints in one place set the art's pixels being drawn. The move comes before
        // app.Frames lets that work finish, so the pixels would belong to a place the art has
        // left, and none may be kept.
        PaintWhole();
        PaintWhole();
        art.Owner.At(40, 0);
        Painter.Paint();
        app.Frames();
        Assert.False(art.HasPixels);

        // Back where the abandoned drawing began, the same two paints and frames must yield
        // pixels: the first attempt may not stand in the way of a new one.
        art.Owner.At(0, 0);
        PaintWhole();
        PaintWhole();
        app.Frames();
        Assert.True(art.HasPixels);
    });

    [Theory]
    [InlineData("a small turn", 10, 1, 48, true)]
    [InlineData("a slight growth", 0, 1.15f, 48, true)]
    [InlineData("growth to twice the size", 0, 2, 48, false)]
    [InlineData("a small turn of a plain square", 10, 1, 0, false)]
    public void Vector_art_that_moves_on_from_its_kept_pixels_is_smoothed_from_them_where_that_is_cheap_and_sharp_enough(
        string move, float degrees, float scale, int dots, bool isSmoothed) => Fresh.Engine(app =>
    {
        // Many dots make many drawing operations over few pixels; a plain square is one operation over as many.
        using var ink = new SKPaint { Color = SKColors.Purple, IsAntialias = true };
        void Draw(SKCanvas canvas)
        {
            // The middle is inked whether or not there are dots, so that a lime mark made there
            // later stands out against a known colour.
            canvas.DrawRect(70, 70, 60, 60, ink);
            // Forty-eight dots make six rows of eight. Their centres run from 12 to 187 both ways,
            // so with a radius of 9 they stay within the 200-unit square.
            for (int i = 0; i < dots; i++)
                canvas.DrawCircle(12 + (i % 8 * 25), 12 + (i / 8 * 35), 9, ink);
            if (dots == 0)
                canvas.DrawRect(0, 0, 200, 200, ink);
        }

        var root = new SceneObject("root").Stretched();
        // The two copies stand 900 units apart. Even at twice the size each reaches only 200 from
        // its middle, so they never overlap, and one can be compared with the other pixel by
        // pixel.
        var art = root.AddChild("art").Sized(200, 200).At(0, -450).Add(new KeptArt(new VectorArt(Draw)));
        var replayed = root.AddChild("replayed").Sized(200, 200).At(0, 450).Add(new KeptArt(new VectorArt(Draw)));
        replayed.Owner.SetActive(false);
        void PaintWhole()
        {
            app.Host.Display.PixelSize = app.Host.Display.PixelSize;
            Painter.Paint();
        }

        // Two whole paints and some frames let the first copy gain its pixels, while the second is
        // inactive and gains none.
        PaintWhole();
        PaintWhole();
        app.Frames();
        Assert.True(art.HasPixels);

        // The same art, moved as it first shows, is replayed: it has no pixels yet.
        replayed.Owner.SetActive(true);
        foreach (var layer in new[] { art, replayed })
            (layer.Owner.Rotation, layer.Owner.Scale) = (degrees, new Vector2(scale));
        Painter.Paint();
        using var moved = app.Screenshot();
        Vector2 Middle(ArtLayer layer) => Screen.ToPixels(layer.Owner.CanvasRect.Center());
        var (at, there) = (Middle(art), Middle(replayed));
        int worst = 0;
        for (int y = -60; y < 60; y++)
        {
            for (int x = -60; x < 60; x++)
            {
                // Both pixels are taken at the same offset from their own copy's middle. Red and
                // blue fall from 255 on the white ground to 128 in the purple ink, so a pixel
                // wholly out of place is 127 off, well over the 80 allowed for softened edges.
                var (one, other) = (moved.GetPixel((int)at.X + x, (int)at.Y + y), moved.GetPixel((int)there.X + x, (int)there.Y + y));
                worst = Math.Max(worst, Math.Max(Math.Abs(one.Red - other.Red), Math.Abs(one.Blue - other.Blue)));
            }
        }

        // Smoothed, the art is a little softer at its edges than replayed, and no further off.
        Assert.True(worst <= (isSmoothed ? 80 : 0), $"After {move}, a channel was {worst} off.");

        // A mark made in the kept pixels shows where they are smoothed from.
        art.Mark();
        // The extra degree forces another paint away from where the kept pixels were drawn. Art
        // replayed from its drawing operations knows nothing of the mark and stays purple in the
        // middle, so lime there proves that the kept pixels were used.
        art.Owner.Rotation += 1;
        Painter.Paint();
        Assert.Equal(isSmoothed, app.ColorAt(art.Owner.CanvasRect.Center()) == SKColors.Lime);
    });

    [Fact]
    public void Vector_art_that_creeps_is_painted_again_only_where_it_lands_on_another_quarter_pixel() => Fresh.Engine(app =>
    {
        var root = new SceneObject("root").Stretched();
        Box(root, 0);
        // A whole repaint may copy kept pixels where the creeping art was replayed: a plain square gives the same pixels both ways.
        using var ink = new SKPaint { Color = SKColors.Purple };
        var art = root.AddChild("art").Sized(200, 200).Add(new ArtLayer(new VectorArt(canvas => canvas.DrawRect(0, 0, 200, 200, ink))));
        // Dividing by the pixels per unit turns a twentieth of a pixel into canvas units, so the
        // creep is the same at any display scale.
        var twentieth = new Vector2(0.05f / Screen.PixelsPerUnit, 0.05f / Screen.PixelsPerUnit);
        // Twenty steps make one whole pixel, five to each quarter. Shows is null because rounding
        // decides which step crosses into a new quarter; the total is checked instead.
        var creep = Enumerable.Range(0, 20).Select(i => ($"{i + 1} twentieths of a pixel", (Action)(() => art.Owner.Position += twentieth), (bool?)null));
        int painted = AssertPaintsAsAWhole(app, creep);

        // A whole pixel is four quarters, and each is painted once.
        Assert.InRange(painted, 4, 5);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_turning_picture_paints_again_only_the_box_round_what_it_draws(bool isRound) => Fresh.Engine(app =>
    {
        using var ink = new SKPaint { Color = SKColors.Teal, IsAntialias = true };
        var picture = new Picture(new(400, 400), canvas =>
        {
            if (isRound)
                canvas.DrawCircle(200, 200, 200, ink);
            else
                canvas.DrawRect(0, 0, 400, 400, ink);
        });
        var disc = new SceneObject("root").Stretched().AddChild("disc").Sized(400, 400).Add(new Image { Picture = picture }).Owner;
        // Settles the upright picture, so that the next paint presents just what the turn changes.
        Painter.Paint();

        // Turned by 45 degrees, the box round a square is its diagonal wide, and its corners reach out of the upright
        // square's box; the box round a circle stays its diameter wide.
        disc.Rotation = 45;
        Assert.True(Painter.Paint());
        float side = 400 * Screen.PixelsPerUnit, wide = isRound ? side : side * MathF.Sqrt(2);
        Assert.InRange(Assert.Single(app.Host.Display.LastPresented).Width, wide - 2, wide + 14);
        var middle = disc.CanvasRect.Center();
        // A corner of the 400-unit square lies about 283 from its middle. At 45 degrees it
        // therefore covers the point 270 below, which the circle of radius 200 and the upright
        // square both miss. The point at 190 is inside either shape at each angle tested.
        var (beyond, within) = (middle + new Vector2(0, 270), middle + new Vector2(0, 190));
        Assert.Equal(isRound ? SKColors.White : SKColors.Teal, app.ColorAt(beyond));
        Assert.Equal(SKColors.Teal, app.ColorAt(within));

        // Turned upright again, the corners that reached out are painted over.
        disc.Rotation = 90;
        Assert.True(Painter.Paint());
        Assert.Equal(SKColors.White, app.ColorAt(beyond));
        Assert.Equal(SKColors.Teal, app.ColorAt(within));

        // Held still, turned, and painted again where a box moves in front, it keeps the pixels it had while it turned,
        // but for how a curved edge is smoothed within a smaller clip; pixels resampled from an upright copy, or stale
        // ones, would be far off at its edges.
        var box = Box(disc.Parent!, 2);
        // At x = -300 the 60-unit box ends at -270, clear of the disc. At 30 degrees the square
        // reaches about 273 sideways, so the picture turns almost free of the box before the later
        // steps bring it in front.
        box.Owner.Sized(60, 60).At(-300, 0);
        (string Change, Action Step)[] steps =
        [
            ("a turn to 30 degrees", () => disc.Rotation = 30),
            ("a box that passes in front", () => box.Owner.At(-150, 0)),
            ("the box further on", () => box.Owner.At(60, 40)),
        ];
        foreach (var (change, step) in steps)
        {
            step();
            Assert.True(Painter.Paint());
            AssertLikeAWhole(app, change, 60);
        }
    });

    [Fact]
    public void A_change_under_the_middle_of_an_opaque_rounded_card_paints_nothing_and_one_under_its_corner_does() => Fresh.Engine(app =>
    {
        var root = new SceneObject("root").Stretched();
        var under = Box(root, 0);
        under.Owner.Sized(100, 100);
        var card = root.AddPanel("card", new Color(0.9f, 0.8f, 0.6f), 120);
        // The card reaches 300 from its middle and the box 50. At (0, 200) the box ends at 250,
        // short of the straight edge. At (250, 250) it reaches the card's very corner, which the
        // rounding leaves uncovered. Moving it back under the middle still paints, because its old
        // place was visible.
        card.Owner.Sized(600, 600);
        (string Change, Action Step, bool Shows)[] changes =
        [
            ("a new colour under the middle", () => under.Color = new(1, 0, 1), false),
            ("a move near the straight edge", () => under.Owner.At(0, 200), false),
            ("a move into the rounded corner", () => under.Owner.At(250, 250), true),
            ("a new colour under the corner", () => under.Color = new(0, 1, 1), true),
            ("a move back under the middle", () => under.Owner.At(0, 0), true),
            ("a faded card", () => card.Alpha = 0.5f, true),
            ("a new colour under the faded card", () => under.Color = new(1, 1, 0), true),
        ];
        Painter.Paint();
        foreach (var (change, step, shows) in changes)
        {
            step();
            Assert.True(Painter.Paint() == shows, $"After {change}, the painter painted {(shows ? "nothing" : "something")}.");

            // Where the card's smoothed corner is painted in part, its edge pixels may differ a little from painting it
            // whole; a stale box differs in a whole channel.
            AssertLikeAWhole(app, change, 99);
        }
    });

    [Fact]
    public void A_group_painted_as_one_shows_its_parts_and_each_change_to_them_and_stops_once_it_rests() => Fresh.Engine(app =>
    {
        var card = new SceneObject("root").Stretched().AddChild("card").Sized(800, 800);
        var group = card.Add(new CanvasGroup());
        var boxes = Enumerable.Range(0, 3).Select(i => Box(card, i)).ToList();
        // Reads the colour at each box's middle, in the order they were added. The boxes overlap,
        // so this also catches a change in stacking.
        SKColor[] Look() => [.. boxes.Select(box => app.ColorAt(box.Owner.CanvasRect.Center()))];
        var apart = Look();

        // Nothing else changes here, so the three colours must match those read when the boxes
        // were painted apart.
        group.PaintsAsOne = true;
        Assert.Equal(apart, Look());

        // The top box is plain, so that its middle is its colour, wherever the card is and however large.
        var top = boxes[^1];
        (card.Scale, top.Color) = (new Vector2(0.6f), Color.Black);
        card.At(-200, 300);
        Assert.Equal(SKColors.Black, app.ColorAt(top.Owner.CanvasRect.Center()));
        // PaintsAsOne is both a request and an answer: the test sets it, and the painter may clear
        // it. It stays set here because the card itself moved and shrank along with the change of
        // colour.
        Assert.True(group.PaintsAsOne);

        // The card now stands still while one of its parts changes. The group is then painted
        // apart again, which the cleared flag shows, and the hidden box must be gone from the
        // screen.
        top.Owner.SetActive(false);
        Assert.NotEqual(SKColors.Black, app.ColorAt(top.Owner.CanvasRect.Center()));
        Assert.False(group.PaintsAsOne);
    });

    [Fact]
    public void A_group_that_moves_while_a_part_changes_is_drawn_again_only_there_and_looks_as_drawn_whole() => Fresh.Engine(app =>
    {
        var card = new SceneObject("root").Stretched().AddChild("card").Sized(800, 800);
        var group = card.Add(new CanvasGroup { PaintsAsOne = true });
        // The boxes' middles fall at (-250, -150), (-100, 150), (50, -150) and (200, 150), so
        // together they reach from -250 to 250 in y. Grown to 500 units, the third one reaches up
        // to -400, past the bounds the group had.
        var boxes = Enumerable.Range(0, 4).Select(i => Box(card, i).Owner.Sized(200, 200).At((i * 150) - 250, (i % 2 * 300) - 150)).ToList();
        Painter.Paint();
        (string Change, Action Step)[] changes =
        [
            ("a new colour", () => boxes[0].Require<Image>().Color = new(0, 1, 0)),
            ("a move within the others' bounds", () => boxes[1].At(-100, 0)),
            ("a turn", () => boxes[3].Rotation = 30),
            ("a part that grows past the others", () => boxes[2].Sized(500, 500)),
            ("a part hidden", () => boxes[0].SetActive(false)),
        ];
        // Each round gives the card the current scale and then adds 0.05, from 0.7 to 0.9 over the
        // five changes. The card has to move in each round, since a change to a part of a resting
        // group ends its painting as one.
        float scale = 0.7f;
        foreach (var (change, step) in changes)
        {
            (card.Scale, scale) = (new Vector2(scale), scale + 0.05f);
            step();
            Assert.True(Painter.Paint());
            Assert.True(group.PaintsAsOne, $"After {change}, the group was painted apart.");
            using var patched = app.Screenshot();

            // Drawn afresh from nothing, where it stands.
            (group.PaintsAsOne, group.PaintsAsOne) = (false, true);
            // The tuple above assigns from left to right, so the flag goes off and then on again
            // before this shot, and the group has to be drawn anew at the same scale.
            using var whole = app.Screenshot();
            int worst = WorstChannel(patched, whole);

            // A turned picture's smoothed edge may differ a little within a smaller clip; a stale part differs in whole channels.
            Assert.True(worst <= 60, $"After {change}, the group's pixels were stale: a channel was {worst} off.");
        }
    });

    [Fact]
    public void A_group_that_turns_as_one_looks_as_painted_apart_and_once_it_rests_is_drawn_sharp_where_it_stands() => Fresh.Engine(app =>
    {
        var disc = new SceneObject("root").Stretched().AddChild("disc").Sized(800, 800).At(-90, 130);
        var group = disc.Add(new CanvasGroup { PaintsAsOne = true });
        foreach (int i in Enumerable.Range(0, 4))
            Box(disc, i).Owner.At((i * 140) - 200, (i % 2 * 260) - 130).Rotation = i * 25;
        // The group is painted once upright, so that the turns that follow start from a picture of
        // it.
        Painter.Paint();

        foreach (float degrees in new[] { 0.5f, 33, 90, 200 })
        {
            disc.Rotation = degrees;
            using var turned = app.Screenshot();
            Assert.True(group.PaintsAsOne, $"At {degrees} degrees, the group was painted apart.");

            // Smoothed once more, edges differ by a fraction of their contrast; a misplaced or stale picture, wholly.
            group.PaintsAsOne = false;
            using var apart = app.Screenshot();
            var (mean, far) = Difference(turned, apart);
            // Averages allow for softened edges: under 1.5 of 255 in the mean, and fewer than 2
            // channels in a thousand off by more than a quarter. A misplaced box would exceed
            // both.
            Assert.True(mean < 1.5 && far < 0.002, $"At {degrees} degrees: {mean:F2} off on average, {far:P2} of channels far off.");
            // The flag was cleared to take the shot apart. It is set and painted here, so that the
            // next angle again finds a group that is painted as one.
            group.PaintsAsOne = true;
            Painter.Paint();
        }

        // Further paints at an unchanged angle let the group come to rest. Its picture is then
        // drawn for that angle, which is why the check below allows so much less than the one for
        // turning.
        Painter.Paint();
        using var resting = app.Screenshot();
        Assert.True(group.PaintsAsOne);
        AssertRestsAsDrawnApart(app, group, resting);
    });

    [Fact]
    public void A_turning_group_that_holds_its_angle_for_a_frame_is_drawn_sharp_only_once_it_holds_it_longer() => Fresh.Engine(app =>
    {
        var disc = new SceneObject("root").Stretched().AddChild("disc").Sized(600, 600);
        disc.Add(new CanvasGroup { PaintsAsOne = true });
        var counted = disc.AddChild("counted").Sized(300, 300).Add(new CountedPaint());
        Painter.Paint();
        disc.Rotation = 10;
        Painter.Paint();
        // Counted after the first turn, so that drawing the group's picture in the first place is
        // left out.
        long painted = counted.PaintedPixels;

        foreach (float degrees in new[] { 11f, 12 })
        {
            // One still frame between two turns paints nothing and does not count as rest. Drawing
            // afresh here would be wasted, as the next turn follows at once.
            Assert.False(Painter.Paint());
            disc.Rotation = degrees;
            Assert.True(Painter.Paint());
        }

        // Both turns were made from the group's picture, without painting its parts again.
        Assert.Equal(painted, counted.PaintedPixels);
        // The first still paint waits, the second draws the group afresh for its angle, and the
        // third, below, has nothing left to do.
        Assert.False(Painter.Paint());
        Assert.True(Painter.Paint());
        Assert.True(counted.PaintedPixels > painted, "The resting group was not drawn afresh.");
        Assert.False(Painter.Paint());
    });

    [Theory]
    [InlineData(40, false)]
    [InlineData(35, true)]
    public void A_group_turning_towards_a_known_rest_is_drawn_sharp_there_ahead_and_elsewhere_once_it_rests(float restsAt, bool isDrawnAtRest) =>
        Fresh.Engine(app =>
        {
            var disc = new SceneObject("root").Stretched().AddChild("disc").Sized(800, 800).At(-90, 130);
            var group = disc.Add(new CanvasGroup { PaintsAsOne = true, RestsTurnedAt = 40 });
            foreach (int i in Enumerable.Range(0, 4))
                Box(disc, i).Owner.At((i * 140) - 200, (i % 2 * 260) - 130).Rotation = i * 25;
            var counted = disc.AddChild("counted").Sized(200, 200).At(120, 160).Add(new CountedPaint());
            Painter.Paint();
            disc.Rotation = 10;
            Painter.Paint();
            // These frames give time to draw the picture for the 40 degrees announced above. The
            // count is read after them, so work done ahead is not mistaken for work done at rest.
            app.Frames();
            long painted = counted.PaintedPixels;

            disc.Rotation = restsAt;
            // Three paints are enough for either case: one for the turn, one still frame that
            // waits, and one that draws afresh if needed. At 40 degrees the parts are not painted
            // again; at 35, which nobody announced, they are.
            for (int frame = 0; frame < 3; frame++)
                Painter.Paint();
            using var resting = app.Screenshot();
            Assert.Equal(isDrawnAtRest, counted.PaintedPixels > painted);
            Assert.False(Painter.Paint());

            AssertRestsAsDrawnApart(app, group, resting);
        });

    [Fact]
    public void A_group_whose_part_changes_as_it_turns_towards_a_known_rest_shows_the_change_there() => Fresh.Engine(app =>
    {
        var disc = new SceneObject("root").Stretched().AddChild("disc").Sized(800, 800).At(-90, 130);
        var group = disc.Add(new CanvasGroup { PaintsAsOne = true, RestsTurnedAt = 40 });
        var boxes = Enumerable.Range(0, 3).Select(i => Box(disc, i)).ToList();
        Painter.Paint();
        disc.Rotation = 10;
        Painter.Paint();
        app.Frames();

        // By now the frames above have had time to draw the picture for 40 degrees with the old
        // colour. The change has to reach that picture too, or the group would come to rest
        // showing a stale box.
        boxes[0].Color = Color.White;
        disc.Rotation = 20;
        Painter.Paint();
        // Gives time to draw ahead again before the group arrives, now with the white box.
        app.Frames();
        disc.Rotation = 40;
        for (int frame = 0; frame < 3; frame++)
            Painter.Paint();
        using var resting = app.Screenshot();

        AssertRestsAsDrawnApart(app, group, resting);
    });

    [Fact]
    public void A_group_within_one_painted_as_one_has_its_pixels_when_it_turns_by_itself() => Fresh.Engine(app =>
    {
        var card = new SceneObject("root").Stretched().AddChild("card").Sized(900, 900);
        var outer = card.Add(new CanvasGroup { PaintsAsOne = true });
        var disc = card.AddChild("disc").Sized(600, 600);
        var inner = disc.Add(new CanvasGroup { PaintsAsOne = true });
        var counted = disc.AddChild("counted").Sized(200, 200).At(100, 0).Add(new CountedPaint());
        // Scaling the card down and back makes the outer group move as a whole, with the disc
        // still inside it. The count is read afterwards, so whatever those paints cost is left
        // out.
        card.Scale = new Vector2(0.8f);
        Painter.Paint();
        card.Scale = Vector2.One;
        Painter.Paint();
        long painted = counted.PaintedPixels;

        disc.Rotation = 40;
        Painter.Paint();
        // The disc's turn is a change to a part of the resting card, so the outer group is given
        // up. The inner group is the one that moves, so it stays as one, and the unchanged count
        // shows that it already had its pixels.
        Assert.False(outer.PaintsAsOne);
        Assert.True(inner.PaintsAsOne);
        Assert.Equal(painted, counted.PaintedPixels);
    });

    [Fact]
    public void A_turned_group_within_one_painted_as_one_is_drawn_where_it_stands() => Fresh.Engine(app =>
    {
        var card = new SceneObject("root").Stretched().AddChild("card").Sized(900, 900).At(60, -40);
        var outer = card.Add(new CanvasGroup { PaintsAsOne = true });
        var disc = card.AddChild("disc").Sized(600, 600).At(-120, 90);
        // Turned before the first paint, so the outer group's picture has to take in an inner
        // group that is already at an angle.
        disc.Rotation = 40;
        var inner = disc.Add(new CanvasGroup { PaintsAsOne = true });
        foreach (int i in Enumerable.Range(0, 3))
            Box(disc, i);
        Painter.Paint();

        // The new scale sets the outer group moving. Both shots are taken at this scale and differ
        // only in the two flags.
        card.Scale = new Vector2(0.9f);
        using var together = app.Screenshot();
        Assert.True(outer.PaintsAsOne && inner.PaintsAsOne);
        (outer.PaintsAsOne, inner.PaintsAsOne) = (false, false);
        using var apart = app.Screenshot();
        var (mean, far) = Difference(together, apart);
        Assert.True(mean < 1.5 && far < 0.002, $"{mean:F2} off on average, {far:P2} of channels far off.");
    });

    [Fact]
    public void A_group_painted_as_one_shows_its_vector_art_where_it_shows_apart() => Fresh.Engine(app =>
    {
        var card = new SceneObject("root").Stretched().AddChild("card").Sized(800, 800);
        var group = card.Add(new CanvasGroup());
        Box(card, 0);
        using var ink = new SKPaint { Color = SKColors.Purple };
        card.AddChild("art").Sized(200, 120).At(150, 90).Add(new ArtLayer(new VectorArt(canvas => canvas.DrawRect(0, 0, 200, 120, ink))));
        Painter.Paint();
        using var apart = app.Screenshot();

        // Only the flag changes between the shots, and the card is neither scaled nor turned, so
        // nothing needs resampling and the comparison can be exact.
        group.PaintsAsOne = true;
        using var asOne = app.Screenshot();
        Assert.True(group.PaintsAsOne);
        Assert.True(apart.GetPixelSpan().SequenceEqual(asOne.GetPixelSpan()), "The art moved when the group was painted as one.");
    });

    [Fact]
    public void A_card_painted_as_one_that_springs_open_over_a_fading_dim_paints_nothing_behind_its_middle() => Fresh.Engine(app =>
    {
        var root = new SceneObject("root").Stretched();
        var counted = root.AddChild("counted").Sized(900, 900).Add(new CountedPaint());
        var behind = Box(root, 1).Owner.Sized(200, 200);
        Painter.Paint();

        var popup = root.AddChild("popup").Stretched();
        // The dim covers the window and starts almost clear. KeepsWhatIsBehind lets the painter
        // reuse the pixels behind it, which is what the counts below measure.
        var dim = popup.AddChild("dim").CoveringWindow().Add(new Image { Color = Palette.Dim, KeepsWhatIsBehind = true, Alpha = 0.01f });
        var frame = popup.AddChild("frame").Sized(700, 700);
        var group = frame.Add(new CanvasGroup { PaintsAsOne = true });
        frame.AddPanel("card", Palette.Paper, 64).Stretched();
        Box(frame, 3).Owner.Sized(200, 200);
        frame.Scale = new Vector2(0.7f);
        Assert.True(Painter.Paint());
        AssertLikeAWhole(app, "the card's first frame", 0);

        // The whole window is painted again as the dim fades, yet what moves behind the card's middle is not: it would
        // not show.
        for (int i = 1; i <= 6; i++)
        {
            // The scale runs from 0.76 to 1.06, so the 700-unit card reaches at least 266 from its
            // middle. The box behind strays at most 30 from the centre and ends at 130, hidden
            // throughout.
            frame.Scale = new Vector2(0.7f + (i * 0.06f));
            dim.Alpha = Palette.Dim.A * i / 6;
            behind.At(i * 5, i * -5);
            long before = counted.PaintedPixels;
            Assert.True(Painter.Paint());
            Assert.True(group.PaintsAsOne);
            Assert.True(counted.PaintedPixels == before, $"In frame {i} of the spring, what lies behind the card was painted.");
            AssertLikeAWhole(app, $"frame {i} of the spring", 0);
        }

        // Once it rests, a change behind its middle paints nothing; one beside it does, and shows what moved meanwhile.
        Painter.Paint();
        behind.At(-40, 40);
        Assert.False(Painter.Paint());
        // At y = 700 the box spans 600 to 800, beyond the card, which reaches 371 at its final
        // scale.
        behind.At(0, 700);
        Assert.True(Painter.Paint());
        AssertLikeAWhole(app, "a box moved from behind the card to beside it", 0);
    });

    [Fact]
    public void What_lies_behind_a_dim_is_not_painted_again_for_what_moves_in_front_yet_every_change_behind_shows() => Fresh.Engine(app =>
    {
        var root = new SceneObject("root").Stretched();
        var counted = root.AddChild("counted").Sized(900, 900).Add(new CountedPaint());
        var behind = Box(root, 0);
        var hidden = Box(root, 2).Owner.Sized(100, 100).At(0, 300);
        var popup = root.AddChild("popup").Stretched();
        var dim = popup.AddChild("dim").CoveringWindow().Add(new Image { Color = Palette.Dim, KeepsWhatIsBehind = true });
        var card = popup.AddChild("card").Sized(400, 400).At(0, 300).Add(new Image { Color = new(0.9f, 0.8f, 0.6f) }).Owner;
        var front = Box(popup, 4).Owner.Sized(120, 120);
        // The popup is hidden first and its dim and card are switched off too, so that the box in
        // front can be shown alone, one frame before them.
        popup.SetActive(false);
        dim.Owner.SetActive(false);
        card.SetActive(false);
        AssertPaintsAsAWhole(app, [("a box shown a frame before the dim, which comes behind it", () => popup.SetActive(true), true)]);

        // The window's pixels are taken for what lies behind: only where the box was is that painted again.
        dim.Owner.SetActive(true);
        card.SetActive(true);
        long before = counted.PaintedPixels;
        Assert.True(Painter.Paint());
        var square = counted.Owner.CanvasRect;
        // The box in front covers 120 by 120 of the square's 900 by 900 units, under 2 percent, so
        // a tenth of the square is ample for painting just its place. At least one pixel must be
        // painted, because the window's pixels there show the box and not what lies behind it.
        Assert.InRange(counted.PaintedPixels - before, 1, (long)(square.Width * square.Height * Screen.PixelsPerUnit * Screen.PixelsPerUnit / 10));
        AssertLikeAWhole(app, "the dim and a card over a still window", 0);

        (string Change, Action Step)[] inFront =
        [
            ("a box in front that moves", () => front.At(-200, -100)),
            ("the dim that fades", () => dim.Alpha = 0.3f),
            ("the card that moves", () => card.At(100, 200)),
        ];
        foreach (var (change, step) in inFront)
        {
            step();
            long painted = counted.PaintedPixels;
            Assert.True(Painter.Paint());
            // The dim, the card and the box may all be painted again, but over kept pixels: an
            // unchanged count shows that the square behind was left alone.
            Assert.True(counted.PaintedPixels == painted, $"After {change}, what lies behind the dim was painted again.");
            AssertLikeAWhole(app, change, 0);
        }

        // A change behind the card shows once the card moves off it: painting everything in between would hide a miss.
        behind.Color = new(0, 1, 0);
        Assert.True(Painter.Paint());
        AssertLikeAWhole(app, "a new colour behind", 0);
        // The card at (100, 200) reaches 200 each way and covers both the box's old place at (0,
        // 300) and its new one, so nothing shows yet. Moving the card then has to reveal both
        // places up to date.
        hidden.At(100, 150);
        Assert.False(Painter.Paint());
        card.At(-300, -300);
        Assert.True(Painter.Paint());
        AssertLikeAWhole(app, "a move behind the card, then the card moved off it", 0);

        // Changes behind the card gather while it hides them, and what moves in front elsewhere paints behind only there.
        card.At(100, 150);
        Assert.True(Painter.Paint());
        for (int i = 0; i < 20; i++)
        {
            // Steps through a grid of five by four places, 10 units apart. The box stays between
            // 50 and 190 in x and 100 and 230 in y, well under the card, so none of the moves may
            // paint.
            hidden.At(100 + (i % 5 * 10), 150 + (i / 5 * 10));
            Assert.False(Painter.Paint());
        }

        long gathered = counted.PaintedPixels;
        // Both the old and the new place of this box lie left of the card, whose edge is at -100.
        // The gathered changes must therefore wait, and the paint behind stays under a tenth of
        // the square.
        front.At(-300, -350);
        Assert.True(Painter.Paint());
        Assert.InRange(counted.PaintedPixels - gathered, 0, (long)(square.Width * square.Height * Screen.PixelsPerUnit * Screen.PixelsPerUnit / 10));
        AssertLikeAWhole(app, "a move in front, away from changes gathered behind the card", 0);
        card.At(-300, -300);
        Assert.True(Painter.Paint());
        AssertLikeAWhole(app, "the card moved off the changes gathered behind it", 0);

        (string Change, Action Step, bool? Shows)[] changes =
        [
            ("a box behind taken away", () => behind.Owner.SetActive(false), true),
            ("a second dim over the first, and a box over both", () =>
            {
                // Added to the root after the popup, so this dim lies in front of the first one
                // and all that the first one has before it.
                root.AddChild("dim2").CoveringWindow().Add(new Image { Color = Palette.Dim, KeepsWhatIsBehind = true });
                Box(root, 6).Owner.Sized(150, 150).At(200, -300);
            }, true),
            ("the first dim's box that moves, now behind the second", () => front.At(250, 100), true),
            ("the second dim gone", () => root.Children.Single(child => child.Name == "dim2").SetActive(false), true),
            ("the first dim gone", () => dim.Owner.SetActive(false), true),
            ("the dim back, over a box that moved meanwhile", () =>
            {
                dim.Owner.SetActive(true);
                // Moves in the same frame in which the dim comes back, so the window's last pixels
                // are already stale where the box was and where it goes.
                hidden.At(-100, -100);
            }, true),
        ];
        // The steps build on one another and must keep their order: the fourth looks up the dim2
        // that the second adds, and the last brings back the dim that the fifth hides.
        AssertPaintsAsAWhole(app, changes);
    });

    [Fact]
    public void A_change_behind_a_dim_under_a_card_behind_it_too_is_not_painted_and_shows_once_the_card_moves_off() => Fresh.Engine(app =>
    {
        var root = new SceneObject("root").Stretched();
        Box(root, 0);
        var hidden = Box(root, 1).Owner.Sized(200, 200);
        // Being a cover makes this card count as opaque, so the painter may skip what is under it.
        // It reaches 250 from its middle, more than either moving box does at the places set in
        // the loop.
        var card = root.AddChild("card").Sized(500, 500).Add(new CountedPaint { IsCover = true });
        root.AddChild("dim").CoveringWindow().Add(new Image { Color = Palette.Dim, KeepsWhatIsBehind = true });
        var front = Box(root, 4).Owner.Sized(300, 300);
        Painter.Paint();

        // What moves in front over the card takes the kept pixels there, which no move under the card made stale.
        long painted = card.PaintedPixels;
        for (int i = 0; i < 5; i++)
        {
            hidden.At(i * 20, i * -10);
            front.At(i * 15, i * 10);
            Assert.True(Painter.Paint());
        }

        // Each of the five paints was for the box in front. Had the moves under the card made the
        // kept pixels stale, the card would have been painted again and its count would have
        // grown.
        Assert.Equal(painted, card.PaintedPixels);
        AssertLikeAWhole(app, "moves under the card, behind the dim", 0);

        // The card now begins at x = 150 and uncovers most of the moved box, so the moves that
        // were skipped have to show.
        card.Owner.At(400, 0);
        Assert.True(Painter.Paint());
        AssertLikeAWhole(app, "the card moved off what moved under it", 0);
    });

    [Fact]
    public void Marked_squares_are_taken_as_the_rectangles_they_make_and_only_where_asked()
    {
        var marks = new TileMarks();
        // Marks are kept in squares of 32 pixels, cut off at this size. The first rectangle marks
        // squares up to 64, the second starts at 224 and 128 and ends at the edge, and the single
        // pixel marks the whole square from (96, 64).
        marks.Reset(new SKSizeI(300, 200));
        marks.Mark(new SKRectI(0, 0, 40, 40));
        marks.Mark(new SKRectI(250, 150, 400, 400));
        marks.Mark(new SKRectI(100, 70, 101, 71));
        List<SKRectI> taken = [];

        marks.Take(new SKRectI(70, 10, 75, 50), taken);
        Assert.Empty(taken);
        // This area touches the marked square only from y = 64 to 65, yet the whole square is
        // taken, and its mark goes with it: the take of everything below no longer returns it.
        marks.Take(new SKRectI(100, 60, 105, 65), taken);
        Assert.Equal([new SKRectI(96, 64, 128, 96)], taken);

        taken.Clear();
        marks.Take(new SKRectI(0, 0, 300, 200), taken);
        Assert.Equal([new SKRectI(0, 0, 64, 64), new SKRectI(224, 128, 300, 200)], taken);

        taken.Clear();
        // Taking clears the marks, so asking a second time gives nothing.
        marks.Take(new SKRectI(0, 0, 300, 200), taken);
        Assert.Empty(taken);
    }

    [Fact]
    public void In_a_wide_window_the_canvas_is_centred_and_a_backdrop_fills_the_rest() => Fresh.Engine(app =>
    {
        new SceneObject("backdrop").CoveringWindow().Add(new Image { Color = new(0, 0, 1) });
        new SceneObject("canvas").Stretched().Add(new Image { Color = new(1, 0, 0) });

        app.Host.Display.PixelSize = new(1280, 720);
        // The frames let the scene take up the new window size before the shot.
        app.Frames();

        // Columns 440 and 840 lie 200 to either side of the window's middle at 640, inside the
        // canvas. Columns 0 and 1279 are the window's ends, which only the backdrop reaches.
        using var shot = app.Screenshot();
        Assert.Equal(
            [SKColors.Blue, SKColors.Red, SKColors.Red, SKColors.Blue],
            [.. new[] { 0, 440, 840, 1279 }.Select(x => shot.GetPixel(x, 0))]);
    });

    /// <summary>Takes each step, and checks whether it painted and that it left the pixels that painting everything gives.</summary>
    private static int AssertPaintsAsAWhole(TestPlayer app, IEnumerable<(string Change, Action Step, bool? Shows)> changes)
    {
        // Paints what was pending, so that the first step's result is its own.
        Painter.Paint();
        int painted = 0;
        foreach (var (change, step, shows) in changes)
        {
            step();
            // Painted here and not left to the screenshot, because the result is what tells
            // whether the step caused any painting.
            bool paints = Painter.Paint();
            painted += paints ? 1 : 0;
            Assert.True(shows is null || paints == shows, $"After {change}, the painter painted {(paints ? "something" : "nothing")}.");
            using var patched = app.Screenshot();

            // This also leaves the display fully painted, so each step is judged from exact pixels
            // and does not inherit what an earlier one left.
            app.Host.Display.PixelSize = app.Host.Display.PixelSize;
            using var whole = app.Screenshot();
            Assert.True(whole.GetPixelSpan().SequenceEqual(patched.GetPixelSpan()), $"After {change}, pixels were stale.");
        }

        return painted;
    }

    /// <summary>Checks that no channel of any pixel differs by more than <paramref name="tolerance"/> from painting everything.</summary>
    private static void AssertLikeAWhole(TestPlayer app, string change, int tolerance)
    {
        // The patched shot has to come first, before everything is painted again. A tolerance of 0
        // asks for equal pixels.
        using var patched = app.Screenshot();
        app.Host.Display.PixelSize = app.Host.Display.PixelSize;
        using var whole = app.Screenshot();
        int worst = WorstChannel(patched, whole);
        Assert.True(worst <= tolerance, $"After {change}, pixels were stale: a channel was {worst} off.");
    }

    /// <summary>Checks that a turned group at rest, shot in <paramref name="resting"/>, looks as its parts drawn apart do.</summary>
    private static void AssertRestsAsDrawnApart(TestPlayer app, CanvasGroup group, SKBitmap resting)
    {
        // Leaves the group painted apart when it returns, so a caller that goes on has to set the
        // flag again.
        group.PaintsAsOne = false;
        app.Host.Display.PixelSize = app.Host.Display.PixelSize;
        using var apart = app.Screenshot();
        int worst = WorstChannel(resting, apart);
        Assert.True(worst <= 2, $"At rest the turned group was {worst} off in a channel.");
    }

    /// <summary>The most that any channel of any pixel differs between two screenshots of one size.</summary>
    private static int WorstChannel(SKBitmap one, SKBitmap other)
    {
        var was = one.GetPixelSpan();
        var now = other.GetPixelSpan();
        int worst = 0;
        // Walks the raw bytes, one per channel. Subtracting bytes gives an int in C#, so a
        // negative difference does not wrap round. Both shots must have the same size and layout,
        // or unlike channels would be compared.
        for (int i = 0; i < now.Length; i++)
            worst = Math.Max(worst, Math.Abs(was[i] - now[i]));
        return worst;
    }

    /// <summary>The mean difference of the channels, and the share of them that differ by more than a quarter.</summary>
    private static (double Mean, double Far) Difference(SKBitmap one, SKBitmap other)
    {
        var was = one.GetPixelSpan();
        var now = other.GetPixelSpan();
        long sum = 0, far = 0;
        for (int i = 0; i < now.Length; i++)
        {
            // For example, differences of 0, 10, 50 and 100 sum to 160, a mean of 40, and one of
            // the four is above 64, a share of 0.25.
            int difference = Math.Abs(was[i] - now[i]);
            (sum, far) = (sum + difference, far + (difference > 64 ? 1 : 0));
        }

        return ((double)sum / now.Length, (double)far / now.Length);
    }

    /// <summary>Vector art that tells whether it keeps pixels, and can mark them in the middle.</summary>
    private sealed class KeptArt(VectorArt art) : ArtLayer(art)
    {
        public bool HasPixels => Pixels is not null;

        public void Mark()
        {
            using var lime = new SKPaint { Color = SKColors.Lime };
            // Needs kept pixels, or the null would throw here; HasPixels tells beforehand.
            var size = Pixels!.Size;
            // Clears whatever transform the canvas was left with, so that the mark is placed in
            // the pixels' own coordinates: 12 by 12, centred by stepping back 6 from the middle.
            Pixels.Canvas.ResetMatrix();
            Pixels.Canvas.DrawRect((size.Width / 2) - 6, (size.Height / 2) - 6, 12, 12, lime);
        }
    }

    /// <summary>
    /// A plain rectangle that adds up how much it was asked to paint, so that tests can tell from
    /// an unchanged count that the painter left it alone.
    /// </summary>
    private sealed class CountedPaint : Graphic
    {
        private static readonly SKPaint Fill = new() { Color = SKColors.CadetBlue };

        public long PaintedPixels { get; private set; }

        public bool IsCover { get; init; }

        /// <summary>
        /// Paint fills the whole of the local rectangle with a solid colour, so a cover keeps the
        /// promise that nothing shows through it.
        /// </summary>
        protected internal override bool IsOpaque => IsCover;

        protected internal override void Paint(SKCanvas canvas, float opacity)
        {
            // Counts the bounds of the clip and not the rectangle's own area, so the sum measures
            // the region being repainted. A clip of 100 by 40 pixels adds 4,000, even where the
            // rectangle fills less of it.
            var clip = canvas.DeviceClipBounds;
            PaintedPixels += (long)clip.Width * clip.Height;
            canvas.DrawRect(Owner.LocalRect, Fill);
        }
    }

    /// <summary>
    /// Successive boxes are shifted by 30 and -25 units, so they overlap and their stacking shows.
    /// An even index gives a plain box that fills its rectangle and an odd one a star that does
    /// not, so tests choose the index by whether the box has to cover what is behind it.
    /// </summary>
    private static Image Box(SceneObject root, int i) => root.AddChild("box").Sized(300, 300).At(i * 30, i * -25).Add(new Image
    {
        Color = new(Chance.Value, Chance.Value, Chance.Value),
        Picture = i % 2 == 0 ? null : Assets.RequirePicture("Art/Icons/star"),
    });
}
