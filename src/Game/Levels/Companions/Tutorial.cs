namespace Smudge.Levels;

/// <summary>The hand that shows a new player how to rub. It steps aside while the player's own finger is down.</summary>
public sealed class Tutorial : Component
{
    private readonly List<SceneObject> _dots = [];

    public static event Action? tutorialShowed;

    public static Tutorial? Instance { get; private set; }

    /// <summary>The hand.</summary>
    public required SceneObject eraser { get; init; }

    /// <summary>Seconds from one dot to the next.</summary>
    public float duration { get; init; } = 1;

    public IReadOnlyList<SceneObject> dots => _dots;

    /// <summary>Lays the dots along a level's first stroke; without one, in the middle of the picture.</summary>
    public void Trace(Level level)
    {
        _dots.ForEach(dot => dot.Destroy());
        _dots.Clear();
        var points = level is { skeleton: { } picture } && level.Data.StrokesOf(0) is [[_, ..] stroke, ..]
            ? Array.ConvertAll(stroke, picture.ToCanvas)
            : [level.Owner.CanvasPosition];
        foreach (var point in points)
        {
            _dots.Add(Owner.AddChild("dot"));
            _dots[^1].CanvasPosition = point;
        }
    }

    public void ShowTutorial()
    {
        HideTutorial();
        eraser.SetActive(true);
        Owner.SetActive(true);
        tutorialShowed?.Invoke();
        if (_dots.Count > 0)
            StartRoutine(Tour());
    }

    public void HideTutorial()
    {
        Tween.KillAll(eraser);
        Owner.SetActive(false);
        eraser.SetActive(false);
    }

    protected override void OnCreated()
    {
        if (LevelProgress.IsReplay)
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
        HideTutorial();
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentUp || Input.PointerWentDown)
            eraser.SetActive(Input.PointerWentUp);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private IEnumerator<Wait> Tour()
    {
        eraser.Position = _dots[0].Position;
        for (int next = 1; ; next++)
            yield return Wait.For(eraser.MoveTo(_dots[next % _dots.Count].Position, duration));
    }
}
