namespace Smudge.Levels;

/// <summary>An emoji and its picture.</summary>
public sealed record LevelEmojiData(ELevelEmoji eEmoji, Picture? material)
{
    public static LevelEmojiData Of(ELevelEmoji emoji) => new(emoji, Assets.LoadPicture($"Art/Emojis/{emoji}"));
}
