/*
 * Turns routines into running ones through the CoroutineManager, and builds scale and fade
 * routines that do nothing until they are stepped. All four share Blend, which reads the starting
 * value, applies an interpolated one each frame and finishes exactly on the target.
 */
using PellucorGames.Toolwick.Managers;

namespace PellucorGames.Toolwick.Coroutines;

/// <summary>Starts routines on the <see cref="CoroutineManager"/>, and offers four ready-made ones.</summary>
public static class Extensions
{
    /// <summary>Runs the first step inside this call, and the rest across frames and scene loads.</summary>
    public static Routine Start(this IEnumerator<Wait> routine) => CoroutineManager.Instance.StartRoutine(routine);

    public static void Stop(Routine? handle) => handle?.Stop();

    public static IEnumerator<Wait> ScaleIn(this SceneObject target, float duration) => Scale(target, Vector2.One, duration);

    public static IEnumerator<Wait> ScaleOut(this SceneObject target, float duration) => Scale(target, Vector2.Zero, duration);

    public static IEnumerator<Wait> FadeIn(this Graphic image, float duration) => Fade(image, 1, duration);

    public static IEnumerator<Wait> FadeOut(this Graphic image, float duration) => Fade(image, 0, duration);

    private static IEnumerator<Wait> Scale(SceneObject target, Vector2 to, float duration) =>
        Blend(() => target.Scale, (from, t) => target.Scale = Vector2.Lerp(from, to, t), duration);

    private static IEnumerator<Wait> Fade(Graphic image, float to, float duration) =>
        Blend(() => image.Alpha, (from, t) => image.Alpha = float.Lerp(from, to, t), duration);

    /// <summary>
    /// As an iterator it reads the start on its first step, not when it is created, so a blend
    /// begins from whatever value the target has by then.
    /// </summary>
    private static IEnumerator<Wait> Blend<T>(Func<T> read, Action<T, float> apply, float duration)
    {
        var from = read();
        float elapsed = 0;
        do
        {
            // The test keeps a zero duration from computing 0 / 0.
            apply(from, elapsed > 0 ? elapsed / duration : 0);
            elapsed += Time.Delta;
            yield return Wait.NextFrame;
        }
        while (elapsed < duration);

        // With duration 0.5 and frames of 0.2, the loop applies 0, 0.4 and 0.8, and this line
        // supplies the 1.
        apply(from, 1);
    }
}
