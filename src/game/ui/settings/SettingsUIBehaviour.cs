/*
 * Fills the settings window and passes the player's changes on to the managers that own them.
 * Awake wires the buttons, sliders and toggles by node name, while RefreshPanel writes the account
 * texts and can be run again whenever the account changes. Signing in with Apple goes through
 * Register, whose two callbacks refresh the panel if it is still up and then report the outcome in
 * a dialogue. The window keeps no copy of the account, so each refresh reads the managers anew.
 */
namespace Pawlour.UI;

/// <summary>The settings window: the account, volumes, reminders, graphics and links.</summary>
public sealed class SettingsUIBehaviour : StackedWindowBehaviour
{
    /// <summary>
    /// Has the same month/day/two-digit-year form as FormatDate, for an account with no record to
    /// take a date from.
    /// </summary>
    const string UnknownDate = "1/1/70";

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly DeviceManager device = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly PushNotificationManager notifications = null!;
    [Inject] readonly PlayerAccountManager account = null!;
    [Inject] readonly LoginManager login = null!;
    [Inject] readonly GameLoadManager gameLoad = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly AchievementsManager achievements = null!;
    [Inject] readonly HelpCentreManager helpCentre = null!;
    [Inject] readonly ISystemOpener opener = null!;

    static Preferences Preferences => Runtime.Current.Service<Preferences>();

    public override void RefreshPanel()
    {
        // UserGameData is read only once AccountInformation exists; a null from either makes both
        // dates below fall back to UnknownDate.
        var record = account.AccountInformation == null ? null : account.UserGameData;
        Write("UserIDText", account.AccountID);
        // The account's own name counts only while Facebook is linked; an unlinked account, or a
        // linked one whose name is null, shows the guest title.
        Write("NameText", (account.IsAccountLinkedToFacebook ? account.UserName : null) ?? texts.GetString("GUEST_PASS_TITLE_1"));
        Write("LevelText", $"{world.GetInventory().Level}");
        Write("StartedText", record == null ? UnknownDate : FormatDate(record.created_on));
        Write("UpdatedText", record == null ? UnknownDate : FormatDate(record.updated_on));
        Write("BuildText", texts.Format("SETTINGS_BUILD", settings.BuildNumber));
        Write("VersionText", texts.Format("SETTINGS_VERSION", device.GetVersion()));
        // Worked out afresh each time, which is how the button comes back after Register has
        // hidden it if the account is still unlinked.
        Node.Child("RegisterButton").SetActive(device.SupportsSignInWithApple() && !account.IsAccountLinkedToExternal);
    }

    protected override void Awake()
    {
        base.Awake();
        // Handlers belong here and not in RefreshPanel: the slider and toggle helpers subscribe
        // with +=, so a second run would answer each change twice.
        BindButtons();
        BindControls();
    }

    static string FormatDate(long unixSeconds)
    {
        // Month and day stay unpadded and the year keeps two digits: 9 March 2005 in local time
        // gives 3/9/05, since 2005 % 100 is 5 and the format pads it.
        var date = Time.ToLocal(TimeManager.GetDateTimeFromUnixTimestamp(unixSeconds));
        return $"{date.Month}/{date.Day}/{date.Year % 100:00}";
    }

    static void SetHighGraphics(bool isOn)
    {
        // The stored flag stands for low graphics, so the switch is inverted: on writes 0 and off
        // writes 1. BindControls negates IsLowGraphicsMode to match.
        Preferences.SetInt(DeviceManager.LowGraphicsPreference, isOn ? 0 : 1);
        Preferences.Save();
    }

    void BindButtons()
    {
        OnClick("LogoutButton", LogOut);
        OnClick("RegisterButton", Register);
        OnClick("EraseDataButton", dialogues.CreateEraseExplanationDialogue);
        OnClick("Coupon", dialogues.CreateEnterCouponDialogue);
        OnClick("AchievementsButton", ViewAchievements).Node.SetActive(achievements.HasGamesService);
        OnClick("Help", () => helpCentre.ManualStart()).Node.SetActive(data.MiscConfigData.HelpButtonEnabled);
        BindLink("CommunityButton", settings.CommunityURL);
        BindLink("SocialButton", settings.SocialURL);
        BindLink("WebsiteButton", settings.WebsiteURL);
        BindLink("TermsButton", settings.TermsOfServiceURL);
        BindLink("PrivacyButton", settings.PrivacyPolicyURL);
        BindLink("OptOutButton", settings.PrivacyContactURL);
        // Either of the two legal links is enough to keep their holder on show.
        Node.Child("ButtonHolder").SetActive(settings.TermsOfServiceURL != "" || settings.PrivacyPolicyURL != "");
    }

    void BindControls()
    {
        BindSlider("MusicSlider", Audio.MusicVolume, Audio.UpdateMusicVolume);
        BindSlider("SFXSlider", Audio.SFXVolume, Audio.UpdateSFXVolume);
        BindToggle("CustomersDoneToggle", notifications.AllowCustomerNotifications, notifications.ToggleCustomerNotifications);
        BindToggle("DeliveryReadyToggle", notifications.AllowBasketNotifications, notifications.ToggleBasketNotifications);
        BindToggle("BonusChestReadyToggle", notifications.AllowFreeBasketNotifications, notifications.ToggleFreeBasketNotifications);
        BindToggle("StationsReadyToggle", notifications.AllowStationNotifications, notifications.ToggleStationNotifications);
        BindToggle("HighGraphicsModeToggle", !DeviceManager.IsLowGraphicsMode, SetHighGraphics);

        // Switches for reminders that nothing can show would only disappoint, so a note stands in their place.
        var hasNotifier = notifications.HasNotifier;
        Node.Child("NoNotifierText").SetActive(!hasNotifier);
        foreach (var name in (string[])["CustomersDoneToggle", "DeliveryReadyToggle", "BonusChestReadyToggle"])
            Node.Child(name).Parent!.SetActive(hasNotifier);
        // This row also depends on the lounge being enabled, so it is kept out of the loop above.
        Node.Child("StationsReadyToggle").Parent!.SetActive(hasNotifier && data.MiscConfigData.LoungeEnabled);
    }

    void BindLink(string name, string url) => Node.Child<Button>(name).LinkTo(url, opener);

    void BindSlider(string name, float value, Action<float> onChanged)
    {
        var slider = Node.Child<Slider>(name);
        // Set before onChanged is attached, so that showing the current value cannot pass for a
        // change by the player.
        slider.Value = value;
        slider.Changed += onChanged;
    }

    void BindToggle(string name, bool isOn, Action<bool> onChanged)
    {
        var toggle = Node.Child<Toggle>(name);
        toggle.IsOn = isOn;
        toggle.Changed += onChanged;
    }

    void Write(string name, string text) => Node.Child<Label>(name).Text = text;

    void LogOut()
    {
        Node.Child<LogoutButton>("LogoutButton").OnTapLogout();
        gameLoad.Logout();
    }

    void ViewAchievements()
    {
        // Only a signed-in player gets the dashboard at once; otherwise this tap starts a sign-in,
        // and HandleGameServiceAnswer speaks up only if that fails.
        if (achievements.IsSocialAuthenticated())
            achievements.ViewAchievementsDashboard();
        else
            achievements.SignIn(silent: false, HandleGameServiceAnswer);
    }

    void HandleGameServiceAnswer(bool signedIn)
    {
        if (!signedIn)
            dialogues.CreateAlertDialogue("SETTINGS_ACHIEVEMENTS", "SETTINGS_ACHIEVEMENTS_UNAVAILABLE");
    }

    void Register()
    {
        if (settings.SaveLocally || !device.SupportsSignInWithApple())
            return;

        // Hidden before the login starts, so that a second tap cannot start another while the
        // answer is awaited.
        Node.Child("RegisterButton").SetActive(false);
        login.LoginGuestWithApple(HandleRegistered, HandleAlreadyRegistered);
    }

    void HandleRegistered()
    {
        Log.Info("Apple login successful phase 2");
        // The answer may come after the window was closed; the refresh is then skipped, but the
        // dialogue still appears.
        if (IsActiveAndEnabled)
            RefreshPanel();

        dialogues.CreateNotificationDialogue("EXTERNAL_LOGIN_SUCCESSFUL_TITLE", "EXTERNAL_LOGIN_SUCCESSFUL_DESC");
    }

    void HandleAlreadyRegistered()
    {
        // Comes before the refresh, so that the name and the register button reflect the account
        // as this call leaves it.
        account.LogOutFacebook();
        if (IsActiveAndEnabled)
            RefreshPanel();

        dialogues.CreateAlertDialogue("ERROR_EXTERNAL_LOGIN_FAILED_TITLE", "ERROR_EXTERNAL_LOGIN_FAILED_DESC");
    }
}
