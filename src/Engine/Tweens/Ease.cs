namespace PellucorGames.Engine;

/// <summary>How a change speeds up and slows down.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutSine,
    OutQuart,
    InBack,
    OutBack,
    OutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.7f;

    /// <summary>The share of the way that is done at the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutBounce => 1 - (MathF.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * (1 - t)),
        _ => t,
    };
}
