namespace PellucorGames.Engine;

/// <summary>What an application is made of: its first scene and the load hooks on either side of it.</summary>
public sealed record Startup(AppIdentity Identity)
{
    public IReadOnlyList<Action> BeforeFirstScene { get; init; } = [];
    public string? FirstScene { get; init; }
    public IReadOnlyList<Action> AfterFirstScene { get; init; } = [];
}
