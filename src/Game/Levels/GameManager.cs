using PellucorGames.TallyraModule;

namespace Smudge.Levels;

/// <summary>The level flow: loads each level as its child, and takes the player on when it is won.</summary>
public sealed class GameManager : Component
{
    private readonly AppInitialize _app = AppInitialize.Instance;
    private readonly LevelProgress _progress = new(AppInitialize.Instance);
    private Vector2? _eraserOffset;

    /// <summary>Raised once for each hint that is used.</summary>
    public static event Action? useHint;

    /// <summary>Raised when a level has just been made, before its first frame.</summary>
    public static event Action? loadLevel;

    public static GameManager Instance
    {
        get => field ?? throw new InvalidOperationException("The game has not begun.");
        private set;
    }

    public Level? level { get; private set; }

    /// <inheritdoc cref="LevelProgress.LevelId"/>
    public int levelID => _progress.LevelId;

    /// <summary>The id of the level that started last; 0 before the first.</summary>
    public int currentlevelID { get; private set; }

    public int completedLevelCount => LevelProgress.StoredCount;
    public bool isReplay => LevelProgress.IsReplay;

    /// <summary>True from a level's load until its win.</summary>
    public bool isLevelStart { get; private set; }

    public bool isHintClicked { get; private set; }
    public Vector2 defaultEraserOffset { get; init; }

    /// <summary>Whether an eraser is lent for the level that is being played.</summary>
    public bool randomEraserRewardedState => ErasersManager.Instance.selectedRewEraser is not null && isLevelStart;

    public void LoadLevel()
    {
        SoundManager.Instance.StopLoop();
        SoundManager.Instance.StopSound();
        level = _progress.LoadFirstPlayable(Owner);
        if (level is not { Owner.Name: var name } loaded)
            return;

        UIManager.Instance.Caption.ShowFor(name);
        ErasersManager.Instance.SetEraser(own: !TrialEraser.IsDue(_app.remoteData, currentlevelID + 1));
        loaded.Owner.MoveToFirst();
        loadLevel?.Invoke();
        isLevelStart = true;
        IsTutorialShowable(() =>
        {
            Tutorial.Instance?.Trace(loaded);
            Tutorial.Instance?.ShowTutorial();
        });
        SoundManager.Instance.PlayVoice(name);
        StartRoutine(CollectOnceShown());
    }

    public void UnloadLevel()
    {
        Tutorial.Instance?.HideTutorial();
        level?.Owner.Destroy();
        (level, isLevelStart, isHintClicked) = (null, false, false);
    }

    public void NextLevelButtonClick() => ChangeLevel();

    /// <summary>Jumps to a level without storing it: a relaunch returns to where the player was.</summary>
    public void LevelSelector(int id)
    {
        _progress.LevelId = id;
        ErasersManager.Instance.PutCursorAway();
        ChangeLevel();
    }

    public void NextLevel()
    {
        _progress.Step(1);
        ChangeLevel();
    }

    public void PreviousLevel()
    {
        _progress.Step(-1);
        ChangeLevel();
    }

    /// <summary>Runs the callback, and answers true, in the first level of a player's first round.</summary>
    public bool IsTutorialShowable(Action callback)
    {
        bool isShowable = levelID <= 1 && !isReplay && Tutorial.Instance is not null;
        if (isShowable)
            callback();
        return isShowable;
    }

    public bool HasTerm(string term) => Localization.HasTerm(term);

    public void SetEraserOffset(EraserData eraser) => _eraserOffset = eraser.useOffset ? eraser.offset : null;

    public Vector2 GetEraserOffset() =>
        (_eraserOffset ?? defaultEraserOffset) * (level?.skeleton?.Owner.CanvasScale ?? Vector2.One);

    public void HintButtonClick() => HintDesk.Request();

    public void HintCalculator(int count) => HintStock.Count += count;

    public void CheckRwHintCount() => HintDesk.OfferOrShowVideo();

    public void HintRW() => HintDesk.ShowVideo();

    public void UseHint()
    {
        isHintClicked = true;
        useHint?.Invoke();
        GameEvents.HintUsed();
    }

    public void SendCustomFirebaseEvent(string eventvalue, bool unique, IReadOnlyDictionary<string, object?>? parameter) =>
        EventSender.Game.Send(eventvalue, unique, parameter);

    public void SendAdjustEvent(int level, string state, bool unique)
    {
        bool isLast = completedLevelCount == _app.levelCountInThisBuild;
        EventSender.SendMilestone(isLast ? "last_level_" + state : TallyraUtility.GetLevelEventName(level, state), state, unique);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        Level.OnLevelCompleted += LevelComplated;
        Level.OnLevelStart += LevelStart;
        ErasersManager.OnEraserSet += SetEraserOffset;
        Lumora.Interstitial.RevenueDataObtained += GameEvents.AdRevenue_Total;
        Lumora.RewardedVideo.RevenueDataObtained += GameEvents.AdRevenue_Total;
        Lumora.AppOpen.RevenueDataObtained += GameEvents.AdRevenue_Total;
    }

    protected override void OnDisabled()
    {
        Level.OnLevelCompleted -= LevelComplated;
        Level.OnLevelStart -= LevelStart;
        ErasersManager.OnEraserSet -= SetEraserOffset;
        Lumora.Interstitial.RevenueDataObtained -= GameEvents.AdRevenue_Total;
        Lumora.RewardedVideo.RevenueDataObtained -= GameEvents.AdRevenue_Total;
        Lumora.AppOpen.RevenueDataObtained -= GameEvents.AdRevenue_Total;
    }

    protected override void OnStart()
    {
        _progress.Restore();
        StartRoutine(TryShowBanner());
        LoadLevel();
    }

    private void ChangeLevel()
    {
        UIManager.Instance.crossPromoPopup?.Destroy();
        UnloadLevel();
        LoadLevel();
    }

    private void LevelStart()
    {
        currentlevelID = levelID;
        GameEvents.LevelStarted();
        SendAdjustEvent(completedLevelCount, "start", unique: true);
        CrossPromotions.DownloadCrossPromo(levelID);
    }

    private void LevelComplated()
    {
        Tutorial.Instance?.HideTutorial();
        isLevelStart = false;
        GameEvents.LevelCompleted();
        SendAdjustEvent(completedLevelCount, "complete", unique: true);
        _progress.Complete();
        _progress.ReadAhead();
        TrialEraser.OfferToKeep();
    }

    private IEnumerator<Wait> TryShowBanner()
    {
        yield return Wait.Until(() => Lumora.Banner.IsLoaded);
        if (!_app.dontShowADS)
            Lumora.Banner.Show();
    }

    // A level's objects are made at once and live as long as it does. Collected in the frame after its first, while it
    // is new, they are moved on once, where the collector would otherwise stop the game to do so in the middle of play,
    // whatever is then on the screen: 5 to 10 ms at 540x960, as a pop-up opens or the wheel turns.
    private static IEnumerator<Wait> CollectOnceShown()
    {
        yield return Wait.NextFrame;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }
}
