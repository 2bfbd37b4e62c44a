namespace Smudge.Erasers;

/// <summary>Keeps the eraser in use: hands its brush to the level, moves its cursor, and stops it over the interface.</summary>
public sealed class ErasersManager : Singleton<ErasersManager>
{
    public const string selectedPrefs = "SelectedErase";
    public const string firstEraserId = "S0";

    private readonly List<SceneObject> _raycastResultList = [];
    private GameManager? _game;

    public static event Action<EraserData>? OnEraserSet;

    public SceneObject? eraserHolder { get; init; }
    public Template eraser { get; init; } = ActiveEraser.Template;
    public Layers disableOnLayer { get; init; } = Layers.Interface;
    public IReadOnlyList<ErasersClass> erasers { get; init; } = [];

    public SceneObject? activeEraser { get; private set; }

    /// <summary>The eraser in use, which may be a lent one.</summary>
    public string selectedEraseId { get; private set; } = firstEraserId;

    /// <summary>The eraser that was lent for the current level, if any.</summary>
    public EraserData? selectedRewEraser { get; private set; }

    /// <summary>The erasers that the remote list names, in its order.</summary>
    public IEnumerable<EraserData> Listed =>
        from name in AppInitialize.Instance.remoteData.eraserList.Split(',')
        from candidate in erasers.Take(1).SelectMany(kind => kind.ereasers)
        where candidate.name == name
        select candidate;

    // Before the areas and the level, so that the first frame of a stroke already erases and sounds.
    protected override int FrameOrder => -20;

    /// <summary>Makes an eraser the player's own choice. An id that matches none changes nothing.</summary>
    public void SetEraser(string id)
    {
        if (Find(id) is not { } chosen)
            return;
        Preferences.SetString(selectedPrefs, id);
        Apply(chosen);
    }

    /// <summary>Applies the player's own choice, or lends a locked eraser when there is one.</summary>
    public void SetEraser(bool own)
    {
        selectedRewEraser = own ? null : Listed.Where(CanBeLent).ToList().RandomItem();

        // A loan is never stored, so however its level is left, the player's own eraser comes back.
        if (selectedRewEraser is { } lent)
            Apply(lent);
        else
            SetEraser(Find(Preferences.GetString(selectedPrefs))?.Id ?? firstEraserId);

        static bool CanBeLent(EraserData candidate) =>
            candidate.eraserType == EraserType.Rewarded && !Preferences.HasKey(candidate.UnlockKey);
    }

    public bool IsOverUI()
    {
        Raycast.All(Input.PointerPosition, _raycastResultList, disableOnLayer);
        return _raycastResultList.Exists(static hit => hit.Get<IgnoreLayerMask>() is null);
    }

    public void PutCursorAway() => ShowCursor(false);

    protected override void OnStart()
    {
        _game = Stage.Find<GameManager>();
        activeEraser = eraser.Instantiate(eraserHolder);
        activeEraser.SetActive(false);
        selectedEraseId = Preferences.GetString(selectedPrefs, firstEraserId);
    }

    protected override void OnFrame()
    {
        // Nothing can be erased without a finger, so an idle frame is spared the raycast.
        bool isTouching = Input.IsPointerHeld || Input.PointerWentUp;
        ScratchArea.ScratchingEnabled = _game is not null && !(isTouching && IsOverUI());
        ShowCursor(ScratchArea.ScratchingEnabled && Input.IsPointerHeld && _game is { isLevelStart: true });
        if (activeEraser is { IsActive: true } && _game is not null)
            activeEraser.CanvasPosition = Input.PointerPosition + _game.GetEraserOffset();
    }

    private EraserData? Find(string id) => erasers.SelectMany(kind => kind.ereasers).FirstOrDefault(known => known.Id == id);

    private void ShowCursor(bool shown)
    {
        activeEraser?.SetActive(shown);
        SoundManager.Instance.canPlayEraserSound = shown;
    }

    private void Apply(EraserData applied)
    {
        selectedEraseId = applied.Id;
        activeEraser?.Require<ActiveEraser>().Show(applied);
        foreach (var area in _game?.level?.scratchCardManagers ?? [])
            area.Brush = applied.LoadBrush();
        OnEraserSet?.Invoke(applied);
    }
}
