using System.Collections;

namespace Smudge.Levels;

/// <summary>The emojis as the sprites of rich text, each read only when a text first shows it.</summary>
public sealed class EmojiSprites : IReadOnlyList<Picture?>
{
    public int Count { get; } = Enum.GetValues<ELevelEmoji>().Length;

    public Picture? this[int index] => LevelEmojiData.Of((ELevelEmoji)index).material;

    public IEnumerator<Picture?> GetEnumerator() => Enumerable.Range(0, Count).Select(index => this[index]).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
