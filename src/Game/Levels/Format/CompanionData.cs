namespace Smudge.Levels;

/// <summary>A frame that blinks round an area during a hint.</summary>
public sealed record HintFrameData(string area);

/// <summary>A part that a hint tints.</summary>
public sealed record ColorOnHintData(string part, Color? color);

/// <summary>A check mark, at a point of the picture, for an area that is done.</summary>
public sealed record CheckMarkData(string area, Vector2 at);

/// <summary>A part that keeps with a bone that it is not inside.</summary>
public sealed record FollowBoneData(string part, string target);

/// <summary>The sounds for passing the stage <paramref name="state"/>.</summary>
public sealed record StageSoundData(int state, SoundEffect[] soundEffects);
