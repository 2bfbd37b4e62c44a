/*
 * Turns markup text into a tree of elements and writes such a tree back out. Parse makes a
 * tokenizer for one text, whose position moves forward as it reads. In it, Element reads a tag and
 * Content reads what stands between two tags; they call each other for nested elements, and each
 * leaves the position just past what it read. Malformed input ends the parse with an exception
 * that gives line and position, so no half-built tree is returned. As text and comments are not
 * kept, writing a parsed tree does not restore them.
 */
using System.Globalization;
using System.Text;

namespace PellucorGames.Engine;

/// <summary>
/// An element of a markup document: its name, its attributes in order and its child elements. Text, comments and
/// processing instructions are passed over, as vector art has no use for them.
/// </summary>
internal sealed class MarkupElement
{
    /// <summary>
    /// Sets the link up to the parent but not the one down: Content adds the finished child to the
    /// parent's Children.
    /// </summary>
    private MarkupElement(string name, MarkupElement? parent) => (Name, Parent) = (name, parent);

    /// <summary>The name as written, with its prefix if it has one.</summary>
    public string Name { get; }

    public MarkupElement? Parent { get; }

    /// <summary>
    /// Values are held unescaped, and Write escapes them again. Parsing refuses a repeated name,
    /// but the list itself does not.
    /// </summary>
    public List<KeyValuePair<string, string>> Attributes { get; } = [];

    public List<MarkupElement> Children { get; } = [];

    /// <summary>The value of the attribute <paramref name="name"/>, or null when it has none.</summary>
    public string? this[string name]
    {
        get
        {
            // An exact, case-sensitive comparison with the name as written, prefix included. An
            // empty value comes back as "", which differs from null for a missing attribute.
            foreach (var (key, value) in Attributes)
            {
                if (key == name)
                    return value;
            }

            return null;
        }
    }

    /// <summary>The element itself and every element within it, in document order.</summary>
    public IEnumerable<MarkupElement> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Children)
        {
            foreach (var element in child.SelfAndDescendants())
                yield return element;
        }
    }

    /// <summary>
    /// Nearest first, without the element itself, ending at the root.
    /// </summary>
    public IEnumerable<MarkupElement> Ancestors()
    {
        for (var ancestor = Parent; ancestor is not null; ancestor = ancestor.Parent)
            yield return ancestor;
    }

    /// <summary>The root element of <paramref name="text"/>.</summary>
    /// <exception cref="InvalidDataException">The text is not well formed, or holds what is not read, with where.</exception>
    public static MarkupElement Parse(string text) => new Tokenizer(text).Document();

    /// <summary>
    /// Writes the element as markup, with <paramref name="attributes"/> in place of its own if given, and what
    /// <paramref name="content"/> writes in place of its children.
    /// </summary>
    public void Write(StringBuilder output, IEnumerable<KeyValuePair<string, string>>? attributes = null, Action<StringBuilder>? content = null)
    {
        output.Append('<').Append(Name);
        foreach (var (key, value) in attributes ?? Attributes)
        {
            output.Append(' ').Append(key).Append("=\"");
            foreach (char c in value)
            {
                // These three are enough because the value is always written in double quotes; an
                // apostrophe or ">" may stand as it is. The switch is there for its appending, so
                // its result is dropped.
                _ = c switch
                {
                    '&' => output.Append("&amp;"),
                    '<' => output.Append("&lt;"),
                    '"' => output.Append("&quot;"),
                    _ => output.Append(c),
                };
            }

            output.Append('"');
        }

        output.Append('>');
        // Remembers where the content begins, to tell afterwards whether any was written. For <g>
        // in an empty builder this is 3; if nothing follows, the slash goes in at 2 and gives
        // <g/>. The content must therefore append, and leave what is already in the builder alone.
        int empty = output.Length;
        if (content is null)
        {
            // Children keep their own attributes: the replacements given apply to this element
            // alone.
            foreach (var child in Children)
                child.Write(output);
        }
        else
        {
            content(output);
        }

        if (output.Length == empty)
            output.Insert(empty - 1, '/');
        else
            output.Append("</").Append(Name).Append('>');
    }

    /// <summary>How deep elements may stand within one another: deeper markup is refused before it exhausts the stack.</summary>
    private const int DeepestNesting = 200;

    /// <summary>How many attributes an element may have: each is looked for among those before it, which costs by the square.</summary>
    private const int MostAttributes = 256;

    private sealed class Tokenizer(string text)
    {
        /// <summary>
        /// Index of the next unread character, from 0 up to and including the text's length.
        /// </summary>
        private int _at;
        /// <summary>
        /// Elements open at the moment: raised on entering Element and lowered at both of its
        /// returns.
        /// </summary>
        private int _depth;

        public MarkupElement Document()
        {
            if (_at < text.Length && text[_at] == '\uFEFF')
                _at++;
            SkipMisc();
            if (_at == text.Length)
                throw Fault("The markup is empty");
            if (text[_at] != '<' || !IsNameStart(Peek(1)))
                throw Fault("The markup does not start with an element");

            var root = Element(null);
            SkipMisc();
            return _at == text.Length ? root : throw Fault("There is more after the root element");
        }

        /// <summary>
        /// The null character stands for the end of the text. It is neither a name start nor a sign
        /// that callers test for, so they need no bounds check of their own.
        /// </summary>
        private char Peek(int ahead) => _at + ahead < text.Length ? text[_at + ahead] : '\0';

        private bool At(string token) => string.CompareOrdinal(text, _at, token, 0, token.Length) == 0;

        /// <summary>Whitespace, comments and processing instructions, which may stand around the root.</summary>
        private void SkipMisc()
        {
            while (true)
            {
                SkipSpace();
                // The comment must be tested before "<!", which it also starts with. Refusing
                // declarations means that a document cannot define entities, so Unescaped can work
                // from a fixed set.
                if (At("<?"))
                    SkipPast("?>");
                else if (At("<!--"))
                    SkipPast("-->");
                else if (At("<!"))
                    throw Fault("A document type declaration is not read");
                else
                    return;
            }
        }

        private void SkipSpace()
        {
            while (_at < text.Length && char.IsWhiteSpace(text[_at]))
                _at++;
        }

        private void SkipPast(string end)
        {
            // Starts past the opening's first two characters, so that the question mark in "<?>"
            // does not serve as both start and end.
            int found = text.IndexOf(end, _at + 2, StringComparison.Ordinal);
            _at = found < 0 ? throw Fault($"\"{end}\" is missing", text.Length) : found + end.Length;
        }

        private MarkupElement Element(MarkupElement? parent)
        {
            // The root counts as 1, so 200 levels pass and the next is refused.
            if (++_depth > DeepestNesting)
                throw Fault($"Elements stand more than {DeepestNesting} deep");
            _at++;
            var element = new MarkupElement(Name(), parent);
            while (true)
            {
                // Noted before the space is skipped, since attributes must be set apart:
                // a="1"b="2" is refused at the b.
                bool spaced = _at < text.Length && char.IsWhiteSpace(text[_at]);
                SkipSpace();
                if (_at == text.Length)
                    throw Fault("The markup ends inside a tag");
                if (At("/>"))
                {
                    (_at, _depth) = (_at + 2, _depth - 1);
                    return element;
                }

                if (text[_at] == '>')
                {
                    _at++;
                    Content(element);
                    _depth--;
                    return element;
                }

                if (!spaced)
                    throw Fault($"Unexpected \"{text[_at]}\" in the tag <{element.Name}>");
                // At the limit, the names cost at most 0 + 1 + ... + 255 = 32,640 comparisons.
                if (element.Attributes.Count == MostAttributes)
                    throw Fault($"The element <{element.Name}> has more than {MostAttributes} attributes");
                int start = _at;
                string name = Name();
                if (element[name] is not null)
                    throw Fault($"The attribute \"{name}\" is given twice", start);
                SkipSpace();
                if (Peek(0) != '=')
                    throw Fault($"The attribute \"{name}\" has no value");
                _at++;
                SkipSpace();
                element.Attributes.Add(new(name, Value()));
            }
        }

        private void Content(MarkupElement element)
        {
            while (true)
            {
                // Jumps over text unread, so an "&" in it is not checked.
                int open = text.IndexOf('<', _at);
                if (open < 0)
                    throw Fault($"The element <{element.Name}> is not closed", text.Length);
                _at = open;
                if (At("</"))
                {
                    // Kept so that a mismatched name is reported at the "</" and not after it.
                    int start = _at;
                    _at += 2;
                    string name = Name();
                    SkipSpace();
                    if (name != element.Name)
                        throw Fault($"The element <{element.Name}> is closed by </{name}>", start);
                    if (Peek(0) != '>')
                        throw Fault($"The closing tag </{name}> is not ended");
                    _at++;
                    return;
                }

                // A CDATA section is skipped whole because it may hold "<" that opens no tag.
                if (At("<!--"))
                    SkipPast("-->");
                else if (At("<![CDATA["))
                    SkipPast("]]>");
                else if (At("<?"))
                    SkipPast("?>");
                else if (IsNameStart(Peek(1)))
                    element.Children.Add(Element(element));
                else
                    throw Fault("Unexpected \"<\"");
            }
        }

        private string Name()
        {
            int start = _at;
            if (!IsNameStart(Peek(0)))
                throw Fault(_at == text.Length ? "The markup ends where a name should be" : $"Unexpected \"{text[_at]}\" where a name should be");
            while (_at < text.Length && (IsNameStart(text[_at]) || char.IsDigit(text[_at]) || text[_at] is '-' or '.'))
                _at++;
            return text[start.._at];
        }

        private static bool IsNameStart(char c) => char.IsLetter(c) || c is '_' or ':';

        private string Value()
        {
            char quote = Peek(0);
            if (quote is not ('"' or '\''))
                throw Fault("An attribute's value must be in quotes");
            int start = ++_at;
            // Looks for the same quote that opened the value, so the other kind may stand inside
            // it.
            int end = text.IndexOf(quote, start);
            if (end < 0)
                throw Fault("The markup ends inside an attribute's value", text.Length);
            var value = text.AsSpan(start, end - start);
            // Checked before unescaping, so that "&lt;" is still allowed.
            if (value.IndexOf('<') is >= 0 and var bracket)
                throw Fault("An attribute's value holds \"<\"", start + bracket);
            _at = end + 1;
            return value.Contains('&') ? Unescaped(start, value) : value.ToString();
        }

        private string Unescaped(int start, ReadOnlySpan<char> value)
        {
            var result = new StringBuilder(value.Length);
            for (int i = 0; i < value.Length; i++)
            {
                if (value[i] != '&')
                {
                    result.Append(value[i]);
                    continue;
                }

                // Counted from the "&". In "a&amp;b", i is 1 and end is 4, so the name has 3
                // characters; adding end puts i on the ";", which the loop then steps over. What
                // was decoded is not read again: "&amp;lt;" gives "&lt;".
                int end = value[i..].IndexOf(';');
                if (end < 0)
                    throw Fault("An \"&\" is not ended by \";\"", start + i);
                var name = value.Slice(i + 1, end - 1);
                // "&#x41;" and "&#65;" both give "A". Signs, spaces, surrogates and codes beyond
                // Unicode's range fail the conditions and fall through to the fault.
                result.Append(name switch
                {
                    "amp" => "&",
                    "lt" => "<",
                    "gt" => ">",
                    "quot" => "\"",
                    "apos" => "'",
                    ['#', 'x', .. var hex] when int.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int code)
                        && Rune.TryCreate(code, out var character) => character.ToString(),
                    ['#', .. var digits] when int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int code)
                        && Rune.TryCreate(code, out var character) => character.ToString(),
                    _ => throw Fault($"The entity \"&{name};\" is not known", start + i),
                });
                i += end;
            }

            return result.ToString();
        }

        /// <summary>
        /// Returns the exception for the caller to throw, which lets it stand in throw expressions.
        /// Without a place given, it reports the current position.
        /// </summary>
        private InvalidDataException Fault(string message, int? at = null)
        {
            int where = Math.Min(at ?? _at, text.Length);
            var before = text.AsSpan(0, where);
            int line = before.Count('\n') + 1;
            int position = where - (before.LastIndexOf('\n') + 1) + 1;
            return new InvalidDataException($"{message}. Line {line}, position {position}.");
        }
    }
}
