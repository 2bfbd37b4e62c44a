namespace PellucorGames.Toolwick.Managers;

/// <summary>Polls the network, so that every module sees the same reachability and hears when it changes.</summary>
public sealed class InternetConnectionManager : SingletonBehaviour<InternetConnectionManager>
{
    private const double PollSeconds = 2;

    private static NetworkReachability? _known;

    public static event Action<NetworkReachability>? NetworkReachabilityChanged;

    /// <summary>The last known value, which is at most one poll old.</summary>
    public static NetworkReachability NetworkReachability => _known ??= Network.Reachability;

    public static void Inject() => Resolve();

    protected override void OnCreated() => StartRoutine(Begin());

    private IEnumerator<Wait> Begin()
    {
        while (true)
        {
            Announce(Network.Reachability);
            yield return Wait.RealSeconds(PollSeconds);
        }
    }

    private void Announce(NetworkReachability reachability)
    {
        if (_known == reachability)
            return;

        _known = reachability;
        Guard.RunEach(NetworkReachabilityChanged, listener => listener(reachability));
        Guard.Run(() => this.Debug("Internet Reachability changed to: {0}", reachability));
    }
}
