namespace Smudge.Levels;

/// <summary>A level's <c>level.json</c>; see docs/levels.md.</summary>
public sealed class LevelData
{
    public int finishOnStage { get; set; }
    public RuleData[] eraseStates { get; set; } = [];
    public RuleData[] protectStates { get; set; } = [];

    public bool isHintSilhouette { get; set; }
    public AudioClip? eraseSound { get; set; }

    public string startAnimation { get; set; } = "A";
    public string endAnimation { get; set; } = "B";
    public bool isStartAnimationLoop { get; set; }
    public bool isEndAnimationLoop { get; set; }
    public Dictionary<string, Vector2> pivots { get; set; } = [];
    public Dictionary<string, SkeletonAnimation> animations { get; set; } = [];

    public ELevelEmoji? emoji { get; set; }
    public HintFrameData[] hintFrames { get; set; } = [];
    public ColorOnHintData[] colorOnHint { get; set; } = [];
    public CheckMarkData[] checkMarks { get; set; } = [];
    public FollowBoneData[] followBones { get; set; } = [];

    public SoundEffect[] startSounds { get; set; } = [];
    public StageSoundData[] stageSounds { get; set; } = [];
    public SoundEffect[] endSounds { get; set; } = [];

    /// <summary>For each stage, the strokes that pass it, each written "x,y x,y ..." in picture units.</summary>
    public string[][] solution { get; set; } = [];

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
