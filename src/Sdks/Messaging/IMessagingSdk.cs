namespace PellucorGames.Sdks.Messaging;

/// <summary>The push-messaging SDK.</summary>
public interface IMessagingSdk
{
    /// <summary>Raised on any thread with the device's push token, some time after a listener has been added.</summary>
    event Action<string> TokenReceived;
}
