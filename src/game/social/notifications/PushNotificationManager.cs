namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Schedules reminders while the game is put aside.</summary>
public sealed class PushNotificationManager
{
    public void Setup(bool registerForNotificationsDelayed)
    {
    }

    public void TestAllNotifications()
    {
    }

    public void CancelAllNotifications()
    {
    }

    public bool AllowFreeBasketNotifications { get; private set; } = true;

    public bool AllowBasketNotifications { get; private set; } = true;

    public bool AllowCustomerNotifications { get; private set; } = true;

    public bool AllowStationNotifications { get; private set; } = true;

    public void ToggleFreeBasketNotifications(bool allow) => AllowFreeBasketNotifications = allow;

    public void ToggleBasketNotifications(bool allow) => AllowBasketNotifications = allow;

    public void ToggleCustomerNotifications(bool allow) => AllowCustomerNotifications = allow;

    public void ToggleStationNotifications(bool allow) => AllowStationNotifications = allow;
}
