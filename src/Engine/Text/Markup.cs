/*
 * Turns tagged text into a flat list of spans, each carrying the whole style of its words, so that
 * a reader of the list need not follow any nesting. Parse walks the tags from left to right and
 * keeps a list of the open ones, while ValueOf judges their arguments. Strip uses Parse too, so
 * both agree on what a tag is.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace PellucorGames.Engine;

/// <summary>
/// The tags of rich text: <c>b</c>, <c>i</c>, <c>color=#RRGGBB</c> or a name, <c>size=100px</c>, <c>link="id"</c>,
/// <c>sprite=N</c>, and <c>lt</c> for the bracket itself. Anything else in angle brackets is ordinary text.
/// </summary>
public static partial class Markup
{
    public const char RightToLeftMark = '\u200F';

    private const float LargestSize = 1000;

    private static readonly Dictionary<string, uint> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000,
        ["blue"] = 0x0000FF,
        ["cyan"] = 0x00FFFF,
        ["gray"] = 0x808080,
        ["green"] = 0x008000,
        ["grey"] = 0x808080,
        ["lime"] = 0x00FF00,
        ["magenta"] = 0xFF00FF,
        ["orange"] = 0xFFA500,
        ["purple"] = 0x800080,
        ["red"] = 0xFF0000,
        ["white"] = 0xFFFFFF,
        ["yellow"] = 0xFFFF00,
    };

    /// <summary>
    /// Names match in lower case only, and a quoted value may hold angle brackets where a bare one
    /// may not. The bracket in "2 &lt; 3" matches nothing and stays text.
    /// </summary>
    [GeneratedRegex("""<(?<end>/)?(?<name>[a-z]+)(=("(?<value>[^"]*)"|(?<value>[^<>"]*)))?>""")]
    private static partial Regex Tag { get; }

    /// <summary>Makes text from outside safe to put between tags.</summary>
    public static string Escape(string text) => text.Replace("<", "<lt>");

    /// <summary>What a player reads: the text without tags, sprites and direction marks.</summary>
    public static string Strip(string text) =>
        string.Concat(Parse(text).Select(span => span.Text)).Replace($"{RightToLeftMark}", "").Trim(' ');

    internal static List<TextSpan> Parse(string text)
    {
        List<TextSpan> spans = [];
        List<(string Name, object Value)> open = [];
        int done = 0;
        foreach (Match tag in Tag.Matches(text))
        {
            AddText(text[done..tag.Index]);
            done = tag.Index + tag.Length;
            string name = tag.Groups["name"].Value;
            string argument = tag.Groups["value"].Value;
            // End tags are caught first, or ValueOf would open the same style again. A sprite
            // number may have digits only, so -1 falls through to the last branch and is shown as
            // typed.
            if (tag.Groups["end"].Success && name is "b" or "i" or "color" or "size" or "link")
                Close(name);
            else if (name == "lt")
                AddText("<");
            else if (name == "sprite" && int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
                spans.Add(Styled("") with { Sprite = index });
            else if (ValueOf(name, argument) is { } value)
                open.Add((name, value));
            else
                AddText(tag.Value);
        }

        AddText(text[done..]);
        return spans;

        void AddText(string words)
        {
            if (words.Length > 0)
                spans.Add(Styled(words));
        }

        void Close(string name)
        {
            // The latest open tag of that name goes, wherever it stands: after b, i and the end of
            // b, i is still open. An end tag without a partner leaves no trace.
            if (open.FindLastIndex(tag => tag.Name == name) is >= 0 and var index)
                open.RemoveAt(index);
        }

        // With no such tag open, FindLast gives a default pair whose Value is null, which Styled
        // turns into off or unset.
        object? Innermost(string name) => open.FindLast(tag => tag.Name == name).Value;

        TextSpan Styled(string words) => new(
            words,
            Innermost("b") is true,
            Innermost("i") is true,
            Innermost("color") as Color?,
            Innermost("size") as float?,
            Innermost("link") as string);
    }

    /// <summary>
    /// Null means that this is no valid tag, and Parse then shows it as typed. A size of 100px
    /// gives 100, while 0 or 1001 gives null.
    /// </summary>
    private static object? ValueOf(string tag, string argument) => tag switch
    {
        "b" or "i" => true,
        "link" => argument,
        "color" when Color.TryParse(argument, out var color) => color,
        "color" when ColorNames.TryGetValue(argument, out uint rgb) => Color.Hex(rgb),
        "size" when float.TryParse(argument.Replace("px", ""), CultureInfo.InvariantCulture, out float size)
            && size is > 0 and <= LargestSize => size,
        _ => null,
    };
}
