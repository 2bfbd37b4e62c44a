/*
 * Checks that an SVG picture is split into the parts that a Rig names, and that animations move
 * those parts. Build joins the shared Svg to a Rig from RigOf; the tests then play animations and
 * read colours at picture points, which ToCanvas maps to the screen. Neighbouring shapes differ in
 * colour, so a wrong order, turn or clip shows up as another colour.
 */
using System.Text.Json;
using SkiaSharp;

namespace Smudge.Tests.Engine;

public sealed class SkeletonTests
{
    /// <summary>
    /// The black strip belongs to arm but is drawn after hand, so arm has art both under and over
    /// its inner bone. The smile starts hidden, and left of the view box.
    /// </summary>
    private const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1000 1000">
          <defs><clipPath id="half"><rect width="50" height="100"/></clipPath></defs>
          <rect x="-20" width="1040" height="1000" fill="#00F"/>
          <g transform="translate(400 400)" fill="#F00">
            <g id="arm">
              <rect id="block" width="100" height="100"/>
              <g id="hand" fill="#0F0"><rect x="100" width="100" height="100"/></g>
              <rect x="180" width="20" height="100" fill="#000"/>
            </g>
            <g id="cover" transform="translate(0 300)"><use href="#block" clip-path="url(#half)"/></g>
          </g>
          <g id="smile" display="none"><rect x="-200" width="100" height="100" fill="#FF0"/></g>
        </svg>
        """;

    /// <summary>
    /// A key is a time followed by its values. The wave turns arm to 90 in its first half and then
    /// holds it; win shows the smile at 0.5, slides it 300 to the right by 1, and hands over to
    /// wave.
    /// </summary>
    private const string Animations = """
        {
          'wave': { 'duration': 1, 'bones': { 'arm': { 'turn': [[0, 0], [0.5, 90, 'linear']] }, 'hand': { 'fade': [[0, 1]] } } },
          'win': { 'duration': 1, 'next': 'wave',
            'bones': { 'smile': { 'show': [[0.5, true]], 'move': [[0.5, 0, 0], [1, 300, 0]] } } }
        }
        """;

    [Fact]
    public void A_split_picture_keeps_its_order_transforms_inherited_colours_and_references() => Fresh.Engine(app =>
    {
        var skeleton = Build(Animations);

        Assert.Equal(SKColors.Red, app.ColorAt(skeleton.ToCanvas(new(450, 450))));
        Assert.Equal(SKColors.Lime, app.ColorAt(skeleton.ToCanvas(new(550, 450))));
        Assert.Equal(SKColors.Black, app.ColorAt(skeleton.ToCanvas(new(590, 450))));
        Assert.Equal(SKColors.Red, app.ColorAt(skeleton.ToCanvas(new(425, 750))));
        Assert.Equal(SKColors.Blue, app.ColorAt(skeleton.ToCanvas(new(475, 750))));
        // The backdrop begins at x -20, but the picture is cut at the view box's edge.
        Assert.Equal(SKColors.White, app.ColorAt(skeleton.ToCanvas(new(-10, 500))));
        Assert.Equal(SKRect.Create(400, 700, 50, 100), skeleton.Parts["cover"].Bounds);
        Assert.NotNull(skeleton.Parts["cover"].Area);
        Assert.True(skeleton.Owner.Children[0].Require<ArtLayer>().Art.IsOpaque);
    });

    [Fact]
    public void An_inner_bone_turns_with_the_outer_and_a_replaced_loop_is_undone() => Fresh.Engine(app =>
    {
        var skeleton = Build(Animations);
        app.PaintsEveryFrame = true;
        skeleton.Play("wave", loop: true);

        // This is 0.25 into the second round, halfway to the key at 0.5, hence 45 degrees. At 1.75
        // the turn is 90 about (400, 400), which takes (550, 450) to (350, 550).
        app.Wait(1.25);
        Assert.Equal(45, skeleton.Parts["arm"].Owner.Rotation, 0.1f);
        app.Wait(0.5);
        Assert.Equal(SKColors.Lime, app.ColorAt(skeleton.ToCanvas(new(350, 550))));
        Assert.Equal(SKColors.Blue, app.ColorAt(skeleton.ToCanvas(new(550, 450))));

        Assert.False(skeleton.Play("dance"));
        Assert.Equal("wave", skeleton.CurrentAnimation);
        // There are no keys for arm in win, so the turn left by wave must be undone for the green
        // hand to be back in its first place.
        skeleton.Play("win");
        Assert.Equal(SKColors.Lime, app.ColorAt(skeleton.ToCanvas(new(550, 450))));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_one_shot_changes_stays_changed(bool cutShort) => Fresh.Engine(app =>
    {
        var skeleton = Build(Animations);
        skeleton.Play("win");
        app.Wait(0.4);
        Assert.False(app.IsVisible("smile"));

        // At 0.4 no key of win has been reached. Cut short, it must still leave its end state: the
        // smile shown and moved from x -200 to 100, which makes (150, 50) yellow.
        if (cutShort)
            skeleton.Play("wave", loop: true);
        app.Wait(3);

        Assert.Equal("wave", skeleton.CurrentAnimation);
        Assert.Equal(SKColors.Yellow, app.ColorAt(skeleton.ToCanvas(new(150, 50))));
    });

    [Fact]
    public void A_faulty_rig_is_refused_with_the_name_of_the_fault() => Fresh.Engine(_ =>
    {
        (string Animation, string Area, string Named)[] faults =
        [
            ("'bones': { 'leg': {} }", "cover", "\"leg\""),
            ("'bones': {}", "lid", "\"lid\""),
            ("'bones': { 'hand': {} }", "arm", "\"arm\" holds"),
            ("'next': 'purr'", "cover", "\"purr\""),
            ("'bones': { 'arm': { 'move': [[0, 1]] } }", "cover", "\"arm\", move: the key [0, 1]"),
            ("'bones': { 'arm': { 'turn': [[0, 1, 'wobble']] } }", "cover", "wobble"),
            ("'bones': { 'arm': { 'show': [[0, 1]] } }", "cover", "show"),
            ("'bones': { 'arm': { 'fade': [[1, 1], [0.5, 0]] } }", "cover", "[0.5, 0]"),
        ];

        foreach (var (animation, area, named) in faults)
        {
            // The fragment is set into a small animation "A"; the area is "cover", which other
            // tests build without fault, unless the case is about areas.
            var fault = Assert.Throws<InvalidDataException>(() => Build($"{{ 'A': {{ 'duration': 1, {animation} }} }}", area));
            Assert.Contains(named, fault.Message);
        }
    });

    [Fact]
    public void Art_read_on_a_worker_builds_the_same_picture_and_only_once() => Fresh.Engine(app =>
    {
        SkeletonArt? art = null;
        App.RunOnWorker(() => art = SkeletonArt.Read(Svg, RigOf(Animations)));
        app.Frames();

        var skeleton = Skeleton.AddTo(new("picture"), art!);
        Assert.Equal(SKColors.Lime, app.ColorAt(skeleton.ToCanvas(new(550, 450))));
        Assert.NotNull(skeleton.Parts["cover"].Area);
        // AddTo uses the art up, so a second skeleton from it is refused just like one from art
        // that was disposed of unused.
        Assert.Throws<ObjectDisposedException>(() => Skeleton.AddTo(new("again"), art!));

        var freed = SkeletonArt.Read(Svg, RigOf(Animations));
        freed.Dispose();
        Assert.Throws<ObjectDisposedException>(() => Skeleton.AddTo(new("freed"), freed));
    });

    private static Skeleton Build(string animations, string area = "cover") =>
        Skeleton.AddTo(new("picture"), Svg, RigOf(animations, area));

    /// <summary>
    /// Every apostrophe becomes a double quote, so no value in the animation texts can contain one.
    /// The pivot is in picture coordinates and matches arm's origin at translate(400 400).
    /// </summary>
    private static Rig RigOf(string animations, string area = "cover") => new()
    {
        Animations = JsonSerializer.Deserialize<Dictionary<string, SkeletonAnimation>>(
            animations.Replace('\'', '"'), Json.Asset)!,
        Pivots = new Dictionary<string, Vector2> { ["arm"] = new(400, 400) },
        Areas = [area],
    };
}
