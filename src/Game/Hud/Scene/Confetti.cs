namespace Smudge.Hud;

/// <summary>Fires confetti from both sides of the picture whenever its object is shown.</summary>
internal sealed class Confetti : Component
{
    private readonly ParticleElement _particles = new() { Systems = [Cannon(side: -1), Cannon(side: 1)] };

    protected override void OnCreated() => Owner.Add(_particles);

    protected override void OnEnabled() => _particles.Play();

    private static ParticleSystem Cannon(int side) =>
        new() { Origin = new Vector2(side * 520, 250), Direction = side * -25, Spread = 24, Count = 45, Speed = (1300, 3000) };
}
