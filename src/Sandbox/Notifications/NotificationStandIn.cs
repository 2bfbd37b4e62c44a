using PellucorGames.Sdks.Notifications;

namespace PellucorGames.Sandbox.Notifications;

/// <summary>Stands in for the system's notifications: keeps them across launches, and shows each as a card when due.</summary>
public sealed class NotificationStandIn(Behaviours behaviours)
    : StandIn<NotificationBehaviour>("notifications", behaviours), INotificationCenter
{
    private const double PollSeconds = 0.5;

    private NotificationCard? _card;
    private NotificationIntent? _lastIntent;
    private bool _isAsking;
    private bool _isInitialized;

    public event Action<NotificationIntent>? Received;

    public NotificationPermission Permission => _isAsking ? NotificationPermission.Pending : Behaviour.Resolve(Stored.Answer);

    private State Stored => field ??= LoadState<State>();

    /// <summary>Starts delivering, which the system does whether or not the application has called it.</summary>
    public void Watch() => DelayedCall.AfterRealTime(PollSeconds, () =>
    {
        Watch();
        if (_card is not { IsAlive: true } && Behaviour.Mode != Mode.Hang)
            DeliverNext();
    });

    public void RequestPermission()
    {
        Record();
        if (Permission != NotificationPermission.NeverAsked)
            return;

        _isAsking = true;
        Answer(() =>
        {
            var sheet = Sheet.Open("notificationPermissionSheet", $"Allow {App.Identity.ProductName} to send you notifications?");
            sheet.AddButton("allowButton", "Allow", () => Settle(NotificationPermission.Allowed));
            sheet.AddButton("denyButton", "Don't allow", () => Settle(NotificationPermission.Denied));
        });
    }

    public void RegisterChannel(NotificationChannel channel) =>
        Record(channel with { VibrationPattern = channel.VibrationPattern?.ToArray() });

    public void Initialize()
    {
        Record();
        _isInitialized = true;
    }

    public void Send(SystemNotification notification, string channelId, int id)
    {
        Record(new { id, channelId, notification });
        Stored.Scheduled[id] = notification;
        SaveStateInBackground(Stored);
    }

    public void Cancel(int id)
    {
        Record(new { id });
        if (Stored.Scheduled.Remove(id))
            SaveStateInBackground(Stored);
    }

    public void CancelAll()
    {
        Record();
        Stored.Scheduled.Clear();
        SaveStateInBackground(Stored);
    }

    public NotificationStatus StatusOf(int id) =>
        Stored.Scheduled.ContainsKey(id) ? NotificationStatus.Scheduled
        : Stored.Delivered.Contains(id) ? NotificationStatus.Delivered
        : NotificationStatus.Unknown;

    public NotificationIntent? TakeLastIntent()
    {
        var intent = _lastIntent;
        _lastIntent = null;
        return intent;
    }

    private void Settle(NotificationPermission answer)
    {
        (_isAsking, Stored.Answer) = (false, answer);
        SaveStateInBackground(Stored);
    }

    private void DeliverNext()
    {
        var now = Time.LocalNow;
        var (id, due) = Stored.Scheduled.OrderBy(entry => entry.Value.DeliveryDate).FirstOrDefault();
        if (due is null || due.DeliveryDate > now)
            return;

        // Repeats that fell due while the application was closed come to one card.
        if (due.RepeatInterval is { Ticks: > 0 and var period })
            Stored.Scheduled[id] = due with { DeliveryDate = now.AddTicks(period - ((now - due.DeliveryDate).Ticks % period)) };
        else
            Stored.Scheduled.Remove(id);

        if (Permission == NotificationPermission.Allowed && !IsFailing)
            Deliver(new NotificationIntent(id, due.IntentData), due);
        SaveStateInBackground(Stored);
    }

    private void Deliver(NotificationIntent intent, SystemNotification notification)
    {
        Stored.Delivered.Add(intent.Id);
        _card = NotificationCard.Show(notification, Behaviour.CardSeconds, () => Open(intent));
        if (_isInitialized)
            Guard.Run(Received, intent);
    }

    /// <summary>On a phone a tap brings the application to the front, and that is when it looks for the intent.</summary>
    private void Open(NotificationIntent intent)
    {
        using var shade = Focus.Take();
        _lastIntent = intent;
    }

    /// <summary>A list that the file leaves out or gives as null is empty: the reader sets an init-only member it does not find to null.</summary>
    internal sealed class State
    {
        public NotificationPermission Answer { get; set; }
        public Dictionary<int, SystemNotification> Scheduled { get; init => field = value ?? []; } = [];
        public HashSet<int> Delivered { get; init => field = value ?? []; } = [];
    }
}
