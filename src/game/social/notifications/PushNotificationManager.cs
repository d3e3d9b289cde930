namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Schedules reminders while the game is put aside.</summary>
public sealed class PushNotificationManager
{
    public void Setup(bool registerForNotificationsDelayed)
    {
    }

    public void CancelAllNotifications()
    {
    }
}
