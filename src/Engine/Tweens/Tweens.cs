/*
 * Each method reads a property's present value, then gives Tween.Run a callback that blends from
 * it to the target. The call itself changes nothing: Tween.StepAll invokes the callback from the
 * next frame on. A component's tween belongs to its Owner, so it ends with that object, and
 * Tween.KillAll on that object stops it.
 */
namespace PellucorGames.Engine;

/// <summary>The everyday tweens. Each starts from the value at the time of the call.</summary>
public static class Tweens
{
    public static Tween MoveTo(this SceneObject target, Vector2 position, float seconds)
    {
        var from = target.Position;
        return Tween.Run(target, seconds, t => target.Position = Vector2.Lerp(from, position, t));
    }

    public static Tween ScaleTo(this SceneObject target, float scale, float seconds)
    {
        var from = target.Scale;
        return Tween.Run(target, seconds, t => target.Scale = Vector2.Lerp(from, new Vector2(scale), t));
    }

    /// <summary>Turns through the full angle, not the shortest way.</summary>
    public static Tween TurnTo(this SceneObject target, float degrees, float seconds) =>
        Number(target, target.Rotation, degrees, seconds, value => target.Rotation = value);

    /// <summary>Rocks by up to <paramref name="degrees"/>, <paramref name="vibrato"/> times a second, dying away.</summary>
    public static Tween ShakeRotation(this SceneObject target, float seconds, float degrees, int vibrato)
    {
        float rest = target.Rotation;
        // The factor 1 - t is zero at the end, so the object comes back exactly to rest. Linear
        // replaces the default OutQuad, which would crowd the swings into the start.
        return Tween.Run(target, seconds, t => target.Rotation = rest + (degrees * (1 - t) * Swing(t))).Eased(Ease.Linear);

        // Each half wave is one swing to a side: 0.5 seconds at a vibrato of 10 reach 5π, so five
        // swings.
        float Swing(float t) => MathF.Sin(t * seconds * vibrato * MathF.PI);
    }

    public static Tween FadeTo(this Graphic target, float alpha, float seconds) =>
        Number(target.Owner, target.Alpha, alpha, seconds, value => target.Alpha = value);

    public static Tween FadeTo(this CanvasGroup target, float alpha, float seconds) =>
        Number(target.Owner, target.Alpha, alpha, seconds, value => target.Alpha = value);

    public static Tween ColorTo(this Graphic target, Color color, float seconds)
    {
        var from = target.Color;
        return Tween.Run(target.Owner, seconds, t => target.Color = Color.Lerp(from, color, t));
    }

    public static Tween FillTo(this Image target, float amount, float seconds) =>
        Number(target.Owner, target.FillAmount, amount, seconds, value => target.FillAmount = value);

    /// <summary>
    /// float.Lerp does not clamp, so with OutBack a change from 0 to 100 gives the setter 108.75 at
    /// half time.
    /// </summary>
    private static Tween Number(SceneObject owner, float from, float to, float seconds, Action<float> set) =>
        Tween.Run(owner, seconds, t => set(float.Lerp(from, to, t)));
}
