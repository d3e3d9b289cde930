/*
 * Decides whether reminders may be scheduled and triggers their renewal. Setup has to run first:
 * it subscribes to the pause event and, unless registration is delayed or notifications are off,
 * starts the routine that asks for permission and registers the channel. Each later pause of a
 * started game calls SetNotifications, which sends its messages back through
 * SendAndroidNotification. CanShowNotifications gates the whole set, while the four stored
 * switches hold back only their own café timers.
 */
namespace Pawlour.Managers;

/// <summary>Each time the game is put aside, replaces the scheduled reminders with a set worked out from the café as it stands.</summary>
public sealed partial class PushNotificationManager
{
    /// <summary>
    /// Messages are scheduled under the same ID that RegisterChannel registers, so the two must
    /// stay equal.
    /// </summary>
    public const string NOTIFICATION_PROFILE_NAME = "clovermead";
    public const string NOTIFICATION_ICON_ID = "pw_icon_small";

    [Inject] readonly INotificationCentre centre = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly GamePauseManager pauses = null!;
    [Inject] readonly StartableManager startables = null!;

    bool registerForNotificationsDelayed;

    public bool AllowFreeBasketNotifications => IsOn(nameof(AllowFreeBasketNotifications));

    public bool AllowBasketNotifications => IsOn(nameof(AllowBasketNotifications));

    public bool AllowCustomerNotifications => IsOn(nameof(AllowCustomerNotifications));

    public bool AllowStationNotifications => IsOn(nameof(AllowStationNotifications));

    /// <summary>Without a notifier the reminders could only be logged, so the settings say so instead of offering them.</summary>
    public bool HasNotifier => centre.HasNotifier;

    /// <summary>
    /// Initialize comes last, so this property does not start the service while notifications are
    /// off or delayed.
    /// </summary>
    public bool CanShowNotifications => settings.Notifications && !registerForNotificationsDelayed && centre.Initialize();

    static Preferences Preferences => Runtime.Current.Service<Preferences>();

    public void Setup(bool registerForNotificationsDelayed)
    {
        this.registerForNotificationsDelayed = registerForNotificationsDelayed;
        if (settings.Notifications && !registerForNotificationsDelayed)
            Routine.Start(RegisterChannel());

        // Removing the handler first leaves a single subscription however often Setup runs.
        pauses.OnGamePaused -= HandleGamePaused;
        pauses.OnGamePaused += HandleGamePaused;
    }

    public void ToggleFreeBasketNotifications(bool allow) => Switch(nameof(AllowFreeBasketNotifications), allow);

    public void ToggleBasketNotifications(bool allow) => Switch(nameof(AllowBasketNotifications), allow);

    public void ToggleCustomerNotifications(bool allow) => Switch(nameof(AllowCustomerNotifications), allow);

    public void ToggleStationNotifications(bool allow) => Switch(nameof(AllowStationNotifications), allow);

    public void CancelAllNotifications()
    {
        if (CanShowNotifications)
            centre.CancelAllScheduled();
    }

    /// <param name="time">Seconds from now.</param>
    public void SendAndroidNotification(string title, string desc, int time) =>
        centre.Schedule(new(NOTIFICATION_PROFILE_NAME, NOTIFICATION_ICON_ID, title, desc, Time.UtcNow.AddSeconds(time)));

    /// <summary>
    /// A switch that was never stored counts as on; once stored, only 1 does.
    /// </summary>
    static bool IsOn(string key) => !Preferences.HasKey(key) || Preferences.GetInt(key) == 1;

    static void Switch(string key, bool isOn)
    {
        Preferences.SetInt(key, isOn ? 1 : 0);
        Preferences.Save();
    }

    void HandleGamePaused()
    {
        if (startables.IsGameStarted())
            SetNotifications();
    }

    IEnumerator RegisterChannel()
    {
        centre.RequestPermission();
        // Checks once a frame until the player has answered. The setting is read again afterwards,
        // as it may have changed during the wait.
        while (centre.IsAllowed == null)
            yield return null;

        if (centre.IsAllowed == true && centre.Initialize() && settings.Notifications)
            centre.RegisterChannel(NOTIFICATION_PROFILE_NAME, "Main Channel", "All notifications");
    }
}
