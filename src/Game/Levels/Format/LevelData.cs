namespace Smudge.Levels;

/// <summary>A level's <c>level.json</c>; see docs/levels.md.</summary>
public sealed class LevelData
{
    public int finishOnStage { get; init; }
    public RuleData[] eraseStates { get; init; } = [];
    public RuleData[] protectStates { get; init; } = [];

    public bool isHintSilhouette { get; init; }
    public AudioClip? eraseSound { get; init; }

    public string startAnimation { get; init; } = "A";
    public string endAnimation { get; init; } = "B";
    public bool isStartAnimationLoop { get; init; }
    public bool isEndAnimationLoop { get; init; }
    public Dictionary<string, Vector2> pivots { get; init; } = [];
    public Dictionary<string, SkeletonAnimation> animations { get; init; } = [];

    public ELevelEmoji? emoji { get; init; }
    public HintFrameData[] hintFrames { get; init; } = [];
    public ColorOnHintData[] colorOnHint { get; init; } = [];
    public CheckMarkData[] checkMarks { get; init; } = [];
    public FollowBoneData[] followBones { get; init; } = [];

    public SoundEffect[] startSounds { get; init; } = [];
    public StageSoundData[] stageSounds { get; init; } = [];
    public SoundEffect[] endSounds { get; init; } = [];

    /// <summary>For each stage, the strokes that pass it, each written "x,y x,y ..." in picture units.</summary>
    public string[][] solution { get; init; } = [];

    /// <summary>The solution's strokes for a stage, in picture units; none for a stage that it lacks.</summary>
    /// <exception cref="InvalidDataException">A point is malformed.</exception>
    public IReadOnlyList<Vector2[]> StrokesOf(int stage) =>
    [
        .. (solution.ElementAtOrDefault(stage) ?? [])
            .Select(stroke => Array.ConvertAll(stroke.Split(' ', StringSplitOptions.RemoveEmptyEntries), ParsePoint)),
    ];

    private static Vector2 ParsePoint(string text) =>
        text.Split(',') is [var first, var second]
        && float.TryParse(first, CultureInfo.InvariantCulture, out float x)
        && float.TryParse(second, CultureInfo.InvariantCulture, out float y)
            ? new Vector2(x, y)
            : throw new InvalidDataException($"\"{text}\" in the solution is not a point such as 300,400.");
}
