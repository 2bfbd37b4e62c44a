namespace Smudge.Levels;

/// <summary>A component beside a <see cref="Level"/> that acts from its start until the first stage is passed.</summary>
public interface ILevelStartBehavior
{
    void LevelStart();

    void StopLoopAndInterval();
}

/// <summary>A component beside a <see cref="Level"/> that acts when a stage is passed.</summary>
public interface ILevelStageBehavior
{
    /// <param name="currentState">The stage that has now begun.</param>
    void LevelStage(int currentState);

    void StopInterval();
}

/// <summary>A component beside a <see cref="Level"/> that acts at the win.</summary>
public interface ILevelEndBehavior
{
    void LevelEnd();
}
