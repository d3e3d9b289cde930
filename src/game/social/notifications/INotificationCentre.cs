namespace Pawlour;

/// <summary>The device's service for messages that appear at a set time, while the game is put aside.</summary>
public interface INotificationCentre
{
    /// <summary>Whether the player lets the game notify them; null while they have yet to answer.</summary>
    bool? IsAllowed { get; }

    /// <summary>Whether the device has a way to put a notification in front of the player at all.</summary>
    bool HasNotifier { get; }

    /// <summary>Starts the service if need be, and says whether it runs.</summary>
    bool Initialize();

    void RequestPermission();

    void RegisterChannel(string id, string name, string description);

    void Schedule(LocalNotification notification);

    void CancelAllScheduled();
}
