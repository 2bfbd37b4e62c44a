using System.Text.Json.Serialization;

namespace Smudge.Levels;

/// <summary>The emojis, in the order of their sprite numbers. Each is a picture of that name in <c>Art/Emojis</c>.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<ELevelEmoji>))]
public enum ELevelEmoji
{
    SmileTeeth,
    Smile,
    Shades,
    SmileFloatingHearths,
    Surprised,
    SmileTear,
    Cry,
    Relieved,
    Hearth,
    ThumbsUp,
    SmileCry,
    HappyDrool,
    SmileBlushed,
    Scared,
    SmileStar,
    Grin,
    SmileHearthEye,
    SmileTongue,
    Cat,
    Hungry,
    Alien,
    Angry,
    Displeased,
    Hurried,
    Sad,
    Party,
    Hot,
    Emotional,
    Sleepy,
    Monkey,
    Banana,
    Frozen,
    Baby,
    Poop,
    Money,
}
