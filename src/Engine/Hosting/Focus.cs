namespace PellucorGames.Engine;

/// <summary>Whether the application is in front, and the focus and pause notices that say so.</summary>
public static class Focus
{
    private static bool _windowHasFocus = true;
    private static bool _windowPaused;
    private static int _covers;

    public static bool HasFocus { get; private set; } = true;
    public static bool IsPaused { get; private set; }

    internal static bool IsTaken => _covers > 0;

    /// <summary>Takes the focus and pauses, as another program's screen on top would, until disposed.</summary>
    public static IDisposable Take() => new Cover();

    internal static void SetWindowFocus(bool hasFocus)
    {
        _windowHasFocus = hasFocus;
        Announce();
    }

    internal static void SetWindowPaused(bool paused)
    {
        _windowPaused = paused;
        Announce();
    }

    private static void Announce()
    {
        bool hasFocus = _windowHasFocus && _covers == 0;
        bool paused = _windowPaused || _covers > 0;

        // Focus goes before a pause, and comes back after the resume.
        if (!hasFocus)
            AnnounceFocus(false);
        if (paused != IsPaused)
        {
            IsPaused = paused;
            FrameLoop.Notify(static component => component.OnPause(IsPaused));
            if (paused)
                Preferences.Save();
        }

        if (hasFocus)
            AnnounceFocus(true);
    }

    private static void AnnounceFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;

        HasFocus = hasFocus;
        FrameLoop.Notify(static component => component.OnFocus(HasFocus));
    }

    private sealed class Cover : IDisposable
    {
        private bool _lifted;

        public Cover()
        {
            _covers++;
            Announce();
        }

        public void Dispose()
        {
            if (_lifted)
                return;

            _lifted = true;
            _covers--;
            if (!App.IsQuitting)
                Announce();
        }
    }
}
