namespace Smudge.Levels;

/// <summary>The burst of emojis at the win.</summary>
public sealed class LevelEmoji : Component
{
    public ParticleElement? particle { get; init; }
    public required LevelEmojiData data { get; init; }

    /// <summary>Whether <see cref="data"/> has yet to be handed to the particles.</summary>
    public bool apply { get; set; }

    public void SetData()
    {
        foreach (var system in particle?.Systems ?? [])
            system.Material = data.material;
        particle?.Refresh();
    }

    public void PlayParticle() => particle?.Play();

    protected override void OnCreated()
    {
        if (apply)
            SetData();
        apply = false;
    }

    protected override void OnEnabled() => Level.OnLevelCompleted += PlayParticle;

    protected override void OnDisabled() => Level.OnLevelCompleted -= PlayParticle;
}
