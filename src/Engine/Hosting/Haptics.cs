namespace PellucorGames.Engine;

/// <summary>Vibration patterns, played as rumble on a device that has it.</summary>
public static class Haptics
{
    /// <summary>The preset "Success": a light beat, then a strong one.</summary>
    public static void PlaySuccess()
    {
        App.Host.Rumble(0.4f, 0.04f);
        DelayedCall.AfterRealTime(0.08f, static () => App.Host.Rumble(1, 0.16f));
    }
}
