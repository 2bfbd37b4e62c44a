/*
 * Runs one level from its start to its win. OnFrame sounds the rub while the finger is down and
 * calls CheckLevelState when it lifts; that passes at most one erase rule, through
 * IncrementLevelState, and then wipes the areas of the stage now current. The rule queries are
 * lazy and read levelState anew each time, so it has to rise before any step that concerns the new
 * stage. The last pass goes on through LevelCompleted, which tells the components beside this one
 * and raises the event that GameManager follows.
 */
namespace Smudge.Levels;

/// <summary>The stage engine: judges each stroke when the finger lifts, and undoes it or moves on; see docs/levels.md.</summary>
public sealed class Level : Component
{
    public const float PulseSeconds = 1;

    private const float PulseLow = 0.35f;

    private readonly List<Routine> _currentAwaitingAnims = [];
    /// <summary>
    /// Lines frozen by a passed rule, for the rest of the level. Unfrozen leaves them out, so they
    /// are no longer judged, hinted at or wiped by ResetState.
    /// </summary>
    private readonly List<EraseProgression> _exluceResetList = [];
    private bool _isRubbing;

    public static event Action? OnLevelStart;
    public static event Action? OnLevelCompleted;

    /// <summary>Raised for each area that a passed rule, or the win, erases fully.</summary>
    public static event Action<EraseMeter>? OnScratchSuccess;

    /// <summary>The level as its file describes it: settings, animation names, solution.</summary>
    public required LevelData Data { get; init; }

    public Skeleton? skeleton { get; init; }
    public IReadOnlyList<EraseState> eraseStates { get; init; } = [];
    public IReadOnlyList<ProtectState> protectStates { get; init; } = [];

    /// <summary>Every area, including those that an animation shows only later.</summary>
    public IReadOnlyList<ScratchArea> scratchCardManagers { get; private set; } = [];

    public int levelState { get; private set; }
    public bool isCompleted { get; private set; }

    /// <summary>
    /// With finishOnStage 2, the second pass takes levelState from 1 to 2 and wins.
    /// </summary>
    private bool IsWon => levelState >= Data.finishOnStage;
    /// <summary>
    /// Erase rules come first, so where an area stands in both kinds, the protect rule's line is
    /// the last to set its input in ProtectScratchables.
    /// </summary>
    private IEnumerable<StageRule> Rules => eraseStates.Concat<StageRule>(protectStates);

    /// <summary>The rules of the very stage come before those of every stage.</summary>
    private IEnumerable<EraseState> CurrentEraseStates =>
        eraseStates.Where(rule => rule.HoldsIn(levelState)).OrderByDescending(rule => rule.stage);

    /// <summary>Pulses the areas that the first current rule wants erased, for as long as the level lasts.</summary>
    public void UseHint()
    {
        var wanted = CurrentEraseStates.Select(rule => Unfrozen(rule).FindAll(line => line.shouldErase));
        foreach (var line in wanted.FirstOrDefault(lines => lines.Count > 0) ?? [])
        {
            var image = line.Area.Image;
            // The colour goes back to full first, since a hint repeated on a later stage may find
            // the image in mid-pulse.
            image.Color = Data.isHintSilhouette ? image.Color with { A = 1 } : Color.White;
            var dimmed = Data.isHintSilhouette ? image.Color with { A = PulseLow } : new Color(PulseLow, PulseLow, PulseLow);
            image.ColorTo(dimmed, PulseSeconds).Looping(yoyo: true);
        }
    }

    /// <summary>For developers: what is to be erased turns green, and what is to stay red.</summary>
    public void DebugHint(bool on)
    {
        if (!AppInitialize.Instance.IsDeveloper)
            return;
        foreach (var line in eraseStates.SelectMany(rule => rule.eraseProgression))
            line.Area.Image.Color = !on ? Color.White : line.shouldErase ? new Color(0, 1, 0) : new Color(1, 0, 0);
    }

    public void ProtectScratchables()
    {
        if (isCompleted)
            return;
        foreach (var line in CurrentLines(Rules))
            line.Area.InputEnabled = !line.protectOnThisState;
    }

    /// <summary>
    /// Without protect lines the stage counts as unspoilt, as All is true of nothing. ResetState
    /// runs either way: after a miss it undoes the stroke, and after a pass it works on the new
    /// stage's lines.
    /// </summary>
    public void CheckLevelState()
    {
        bool isUnspoilt = CurrentLines(protectStates).All(line => line.DoesSatisfy());
        if (isUnspoilt && CurrentEraseStates.FirstOrDefault(Passes) is { } passed)
            IncrementLevelState(passed);
        ResetState();

        // The list pattern turns down a rule with no unfrozen lines, which All alone would pass on
        // any stroke.
        bool Passes(EraseState rule) => Unfrozen(rule) is [_, ..] lines && lines.All(line => line.DoesSatisfy());
    }

    public void IncrementLevelState(EraseState passed)
    {
        // This comes before the lines are settled, because ClearEraseProgression asks IsWon
        // whether to play the miss.
        levelState++;
        foreach (var line in passed.eraseProgression)
        {
            Settle(line, erased: line.shouldErase);
            if (line.excludeFromResets)
            {
                _exluceResetList.Add(line);
                line.Area.InputEnabled = false;
            }
        }

        if (IsWon)
            LevelCompleted();
        else if (GameManager.Instance.isHintClicked)
            UseHint();
        else
            AnnounceStage();

        // This follows LevelCompleted, so that on a win isCompleted is already set and the rule's
        // own animation can replace the end animation. ProtectScratchables then returns at once
        // and leaves the areas' input off.
        Animate(passed.animSeq);
        ProtectScratchables();
    }

    public void ResetState()
    {
        foreach (var line in CurrentLines(Rules))
            ClearEraseProgression(line.eraseProgress);
    }

    /// <summary>
    /// Needs levelState to have risen already, as levelState - 1 is taken for the stage just
    /// passed. The lines come straight from the rules, so frozen ones are settled too.
    /// </summary>
    public void LevelCompleted()
    {
        foreach (var line in Rules.Where(rule => rule.HoldsIn(levelState - 1)).SelectMany(rule => rule.eraseProgression))
        {
            Settle(line, erased: !line.keepOnFinish);
            line.Area.InputEnabled = false;
        }

        Tell<ILevelStageBehavior>(part => part.StopInterval());
        Tell<ILevelStartBehavior>(part => part.StopLoopAndInterval());
        Tell<ILevelEndBehavior>(part => part.LevelEnd());
        OnLevelCompleted?.Invoke();
        // Set only after the listeners have run, so they still find it false.
        isCompleted = true;
        skeleton?.Play(Data.endAnimation, Data.isEndAnimationLoop);
    }

    public void FillEraseProgression(EraseMeter meter)
    {
        meter.Area.Fill();
        meter.UpdateNow();
        OnScratchSuccess?.Invoke(meter);
    }

    /// <summary>
    /// The fraction is read before the wipe, so that an untouched area makes no sound.
    /// </summary>
    public void ClearEraseProgression(EraseMeter meter)
    {
        // The miss shares its source with the win's sting, and would cut it short.
        if (meter.Fraction > 0 && !IsWon)
            SoundManager.Instance.PlayLose();
        meter.Area.Clear();
        meter.ResetCompletion();
        meter.UpdateNow();
    }

    protected override void OnCreated()
    {
        scratchCardManagers = [.. Owner.GetAllInChildren<ScratchArea>()];
        DebugHint(DebugController.isHint);
        ProtectScratchables();
    }

    protected override void OnEnabled()
    {
        GameManager.useHint += UseHint;
        DebugController.isHintAction += DebugHint;
    }

    /// <summary>
    /// The events are static, so a level that stayed subscribed would still be called after its
    /// end. One unloaded in mid-rub must also silence its looping sound.
    /// </summary>
    protected override void OnDisabled()
    {
        GameManager.useHint -= UseHint;
        DebugController.isHintAction -= DebugHint;
        StopRubbing();
    }

    protected override void OnStart()
    {
        SoundManager.Instance.PrepareEraseSound(Data.eraseSound);
        skeleton?.Play(Data.startAnimation, Data.isStartAnimationLoop);
        OnLevelStart?.Invoke();
        Tell<ILevelStartBehavior>(part => part.LevelStart());
    }

    /// <summary>
    /// A tap that goes down and up within one frame starts the sound, stops it and is still judged.
    /// </summary>
    protected override void OnFrame()
    {
        if (isCompleted)
            return;

        if (Input.PointerWentDown)
        {
            _isRubbing = true;
            SoundManager.Instance.PlayEraseSound(Data.eraseSound ?? SoundManager.Instance.eraseSound, isLooping: true);
        }

        // A cancelled touch is not judged, but it must fall silent too.
        if (!Input.IsPointerHeld)
            StopRubbing();
        if (Input.PointerWentUp)
            CheckLevelState();
    }

    private void StopRubbing()
    {
        if (_isRubbing && SoundManager.IsActive)
            SoundManager.Instance.StopEraseSound();
        _isRubbing = false;
    }

    private List<EraseProgression> Unfrozen(StageRule rule) =>
        [.. rule.eraseProgression.Where(line => !_exluceResetList.Contains(line))];

    private IEnumerable<EraseProgression> CurrentLines(IEnumerable<StageRule> rules) =>
        rules.Where(rule => rule.HoldsIn(levelState)).SelectMany(Unfrozen);

    private void Settle(EraseProgression line, bool erased)
    {
        if (erased)
            FillEraseProgression(line.eraseProgress);
        else
            ClearEraseProgression(line.eraseProgress);
    }

    private void AnnounceStage()
    {
        Tell<ILevelStartBehavior>(part => part.StopLoopAndInterval());
        Tell<ILevelStageBehavior>(part => part.LevelStage(levelState));
    }

    private void Animate(IEnumerable<SpineAnimSequence> sequence)
    {
        // Steps still waiting from an earlier pass are dropped. The new delays all count from this
        // pass: delays of 1 and 3 play at 1 and 3, not at 1 and 4.
        _currentAwaitingAnims.ForEach(call => call.Stop());
        _currentAwaitingAnims.Clear();
        foreach (var step in sequence)
        {
            // Waiting a frame here would let the end animation, which this one replaces, flash up.
            if (isCompleted && step.startDelay <= 0)
                Play();
            else
                _currentAwaitingAnims.Add(this.SuperInvoke(Play, step.startDelay));

            void Play() => skeleton?.Play(step.animToPlay, step.isLoop);
        }
    }

    /// <summary>
    /// Reaches the components on the level's root, where LevelLoader puts the sounds, and not those
    /// on child objects.
    /// </summary>
    private void Tell<TPart>(Action<TPart> notice)
    {
        foreach (var part in Owner.Components.OfType<TPart>())
            notice(part);
    }
}
