/*
 * Covers what a label does with its text: which tags count as markup, which way a line runs, where
 * links are hit, how the size adapts and when the layout is renewed. Results are read from the
 * label's own geometry, from sampled pixels or from the texts on the stage. The last test puts a
 * Markdown page through the same labels.
 */
using SkiaSharp;

namespace Smudge.Tests.Engine;

public class LabelTests
{
    private static readonly Vector2 Middle = Screen.CanvasSize / 2;

    /// <summary>
    /// A tag counts only if its value makes sense, so an unknown colour, size 0 and sprite -1 stay
    /// as text. A quoted value may hold a closing bracket, and the bracket that &lt;lt&gt; yields
    /// does not open a new tag.
    /// </summary>
    [Theory]
    [InlineData("<b>a <color=#00C000>b</color></b> <size=100px><sprite=3></size>", "a b")]
    [InlineData("<link=\"x>y\"><color=red>go</link> on</i>", "go on")]
    [InlineData("1 < 2 > 0 <x> <color=nope>a <size=0> <sprite=-1>", "1 < 2 > 0 <x> <color=nope>a <size=0> <sprite=-1>")]
    [InlineData("\u200F<lt>b>", "<b>")]
    public void Known_tags_are_not_read_and_anything_else_is(string text, string read) => Assert.Equal(read, Markup.Strip(text));

    [Theory]
    [InlineData("first", "last", false)]
    [InlineData("שלום", "עולם", true)]
    [InlineData("مرحبا", "بالعالم", true)]
    public void A_line_runs_the_way_of_its_first_word_but_digits_do_not(string first, string last, bool rightToLeft) =>
        Fresh.Engine(_ =>
        {
            var label = NewLabel(
                $"<link=a>{first}</link> <link=b>1</link><link=c>2</link> <link=d>{last}</link> <link=e><sprite=0></link>");

            // Sorting the links by their horizontal position spells out the order on screen. In a
            // right-to-left line the sprite and the last word come leftmost, but 1 still stands
            // left of 2, hence "edbca".
            string leftToRight = string.Concat("abcde".OrderBy(id => label.PointOnLink($"{id}")!.Value.X));

            Assert.Equal(rightToLeft ? "edbca" : "abcde", leftToRight);
        });

    [Fact]
    public void Tangled_direction_controls_do_not_keep_a_text_from_being_shown() => Fresh.Engine(_ =>
    {
        // The isolate opens before a line separator and closes after it, so the pair is torn over
        // two lines.
        var label = new SceneObject("root").AddLabel("label", "\u2066\t\u2028\u206912");

        Assert.True(label.TextSize.X > 0);
    });

    [Fact]
    public void A_link_is_hit_on_its_own_words_on_every_line() => Fresh.Engine(_ =>
    {
        var label = NewLabel("plain <link=\"terms\">terms\nof use</link>").At(100, 300);
        label.Align = TextAlign.Left;
        // The point lies 20 inside the left edge on the first line, over "plain". Moving 180 right
        // reaches "terms", 60 down the second line of the same link, and 400 right passes the end
        // of the text.
        var firstLine = new Vector2(label.Owner.CanvasRect.Left + 20, label.Owner.CanvasPosition.Y - 30);

        Assert.Null(label.LinkAt(firstLine));
        Assert.Equal("terms", label.LinkAt(firstLine + new Vector2(180, 0)));
        Assert.Equal("terms", label.LinkAt(firstLine + new Vector2(0, 60)));
        Assert.Null(label.LinkAt(firstLine + new Vector2(400, 0)));
    });

    [Fact]
    public void Text_shrinks_to_fit_without_splitting_a_word_but_not_below_its_smallest_size() => Fresh.Engine(_ =>
    {
        var label = NewLabel("Congratulations").Sized(260, 400);
        label.MinFontSize = 20;
        Assert.InRange(label.TextSize.X, 230, 260);
        // A height of at most 60 shows that the word shrank and was not broken over lines.
        Assert.InRange(label.TextSize.Y, 20, 60);

        // These 1300 characters do not fit even at size 20, so the smallest size wins over
        // fitting.
        label.Text = string.Concat(Enumerable.Repeat("far too long ", 100));
        Assert.Equal(20, label.Layout.FontSize, 0.01);
    });

    [Fact]
    public void A_label_is_laid_out_again_when_anything_of_its_format_changes_and_only_then() => Fresh.Engine(_ =>
    {
        var label = NewLabel("Well done");
        (string Name, Action Change)[] changes =
        [
            ("text", () => label.Text = "Try again"), ("rich", () => label.IsRich = false),
            ("font", () => label.Font = "Serif"), ("weight", () => label.Weight = FontWeight.Bold),
            ("size", () => label.FontSize = 30), ("smallest size", () => label.MinFontSize = 10),
            ("alignment", () => label.Align = TextAlign.Right), ("wrapping", () => label.Wraps = false),
        ];

        foreach (var (name, change) in changes)
        {
            var before = label.Layout;
            // Reading the layout twice must give the same instance, or the difference after the
            // change would prove nothing. The changes add up on one label, so each has to differ
            // from what is set by then.
            Assert.Same(before, label.Layout);
            change();
            Assert.False(ReferenceEquals(before, label.Layout), $"the {name} changed and the old layout stayed");
        }
    });

    [Fact]
    public void The_pixels_follow_the_text_its_colour_and_its_sprites() => Fresh.Engine(app =>
    {
        // At this size the letter's stem covers the sampled middle of the canvas.
        var label = NewLabel("l");
        (label.FontSize, label.Weight) = (300, FontWeight.ExtraBold);
        Assert.Equal(SKColors.Black, app.ColorAt(Middle));

        label.Color = new Color(0, 0, 1);
        Assert.Equal(SKColors.Blue, app.ColorAt(Middle));

        label.Text = "<color=red>l</color>";
        Assert.Equal(SKColors.Red, app.ColorAt(Middle));

        label.Sprites = [null, new Picture(Vector2.One, canvas => canvas.Clear(SKColors.Lime))];
        label.Text = "<sprite=1>";
        Assert.Equal(SKColors.Lime, app.ColorAt(Middle));

        // An index past the end of the sprites draws nothing, so the white background shows.
        label.Text = "<sprite=7>";
        Assert.Equal(SKColors.White, app.ColorAt(Middle));
    });

    [Fact]
    public void Markdown_is_shown_as_text_and_its_links_open() => Fresh.Engine(app =>
    {
        var view = new SceneObject("page").AddMarkdown("text", "old").Sized(900, 900).Content.Require<MarkdownView>();
        view.Source = "# Title\nSome *slanted* and\n**bold** <size=900>\n\n- one\n\n3. [site](https://example.org/?a=1&b=2)";
        app.Frames();
        // A single line break becomes a space, the size tag stays plain text, and an item's marker
        // is listed after its content.
        Assert.Equal(["Title", "Some slanted and bold <size=900>", "one", "•", "site", "3."], app.Texts);

        var link = Stage.FindAll<Label>().Single(label => label.PlainText == "site").Owner.CanvasRect;
        // The label is wider than its word, so its centre misses the link; a point near the left
        // edge hits it.
        app.Tap(link.Center());
        Assert.Empty(app.Host.OpenedLinks);
        app.Tap(new Vector2(link.Left + 20, link.MidY));
        Assert.Equal(new Uri("https://example.org/?a=1&b=2"), Assert.Single(app.Host.OpenedLinks));

        // Five thousand quotes inside each other must still come out as one text.
        view.Source = new string('>', 5000) + " deep";
        Assert.EndsWith("deep", Assert.Single(app.Texts));
    });

    private static Label NewLabel(string text) => new SceneObject("label").Sized(900, 500).Add(new Label { Text = text });
}
