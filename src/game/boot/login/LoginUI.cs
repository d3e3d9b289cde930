/*
 * Turns the events of GameLoadManager into what is on the screen, and turns the player's taps into
 * calls back to it. Awake subscribes before Start begins the sequence, because the first event is
 * raised inside that very call, and OnDestroy undoes the subscriptions. Show switches between the
 * four views of the enum, while the error dialogue and the consent panel stand outside it and are
 * opened on their own. The network is polled all the while, to keep the new game button in step
 * with it.
 */
namespace Pawlour.UI;

/// <summary>Starts the load sequence and shows how it goes: its progress, its questions and its errors.</summary>
public sealed class LoginUI : Component
{
    const string BackTag = "LoginSceneBackButtonAction";
    const int BackPriority = 2;
    const float NetworkPollPeriod = 1;

    [Inject] readonly GameLoadManager loader = null!;
    [Inject] readonly LoginManager login = null!;
    [Inject] readonly PlayerAccountManager accounts = null!;
    [Inject] readonly PersistenceManager persistence = null!;
    [Inject] readonly RemoteErrorHandler remoteErrors = null!;
    [Inject] readonly DLCManager downloads = null!;
    [Inject] readonly PlatformSettingsManager platformSettings = null!;
    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly DeviceManager device = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly BackButtonManager backButton = null!;
    [Inject] readonly ISystemOpener opener = null!;
    [Inject] readonly DeviceAccountCard.Factory cards = null!;

    Routine? downloadProgress;
    float sinceLastPoll;

    /// <summary>
    /// The names must match the nodes in LoginLayout, and the order matters too. Going back
    /// subtracts one, so DeviceAccounts (3) leads to LoadChoice (2), and LoadChoice to FirstChoice
    /// (1).
    /// </summary>
    enum View
    {
        Progress,
        FirstChoice,
        LoadChoice,
        DeviceAccounts,
    }

    LoadingBar Bar => field ??= Node.Child<LoadingBar>("LoadingBar");
    ModalDialogueLoginScreen Dialogue => field ??= Node.Child<ModalDialogueLoginScreen>("ModalLoginErrorDialoguePanel");
    Button NewGameButton => field ??= Node.Child<Button>("NewGameButton");
    Node OfflineText => field ??= Node.Child("OfflineText");

    public void SetIDData() => Node.Child<Label>("IDText").Text = $"ID: {accounts.AccountID}";

    public void DisplayErrorModal(string title, string description, Action? action) =>
        Dialogue.Show(title, description, action, showCancelButton: false, isError: true);

    /// <summary>
    /// Accepting opens the store and asks again; cancelling goes on to the downloads with the
    /// present build.
    /// </summary>
    public void DisplaySoftUpgradeModal() => Dialogue.Show(
        texts.GetString("UPDATE_RECOMMENDED"),
        texts.GetString("UPDATE_RECOMMENDED_DESCRIPTION"),
        () => VisitStore(DisplaySoftUpgradeModal),
        loader.StartDLCDownload,
        showCancelButton: true,
        isError: false);

    protected override void Awake()
    {
        // Goes through this class's own StartNewGame for the network test, whereas the Apple
        // button calls the loader directly.
        NewGameButton.Clicked += StartNewGame;
        Node.Child<Button>("LoginButton").Clicked += () => Show(View.LoadChoice);
        Node.Child<Button>("AppleSignInButton").Clicked += loader.StartAppleGame;
        Node.Child<Button>("RecoverButton").Clicked += ListDeviceAccounts;
        // The buttons on the screen trigger the back key's action, so both ways back run the same
        // GoBack.
        foreach (var view in (string[])["LoadChoice", "DeviceAccounts"])
            Node.Child<Button>($"{view}/BackButton").Clicked += backButton.TriggerBackButton;

        persistence.OnGameUserIDChanged += SetIDData;
        remoteErrors.OnErrorWithAction += ShowRemoteError;
        login.OnExternalAccountLoginCancelled += ShowFirstChoice;
        loader.OnDownloadingPlatformSettings += ShowCheckingForUpdates;
        loader.OnGameVersionInvalid += DemandUpdate;
        loader.OnGameVersionBehind += DisplaySoftUpgradeModal;
        loader.OnDownloadingDLC += ShowDownload;
        loader.OnDownloadingDLCComplete += EndDownload;
        loader.OnRetrievingAccountsForDevice += ShowRetrievingAccounts;
        loader.OnAccountsFoundForDevice += ShowFirstChoice;
        loader.OnLoggingIn += ShowLoggingIn;
        loader.OnGDPRAcceptanceRequired += AskForConsent;
        loader.OnGameSceneLoading += ShowLoadingGame;
    }

    protected override void Start() => loader.StartGameLoadSequence();

    /// <summary>
    /// With frames of 0.25 seconds, four add up to exactly 1 and do not pass the test, so the fifth
    /// one polls. PollNetwork resets the sum.
    /// </summary>
    protected override void Update()
    {
        sinceLastPoll += Time.DeltaTime;
        if (sinceLastPoll > NetworkPollPeriod)
            PollNetwork();
    }

    /// <summary>
    /// The injected objects would go on calling this screen if they outlived it, so each handler
    /// added to them in Awake is removed here.
    /// </summary>
    protected override void OnDestroy()
    {
        backButton.RemoveBackButtonAction(BackTag);
        persistence.OnGameUserIDChanged -= SetIDData;
        remoteErrors.OnErrorWithAction -= ShowRemoteError;
        login.OnExternalAccountLoginCancelled -= ShowFirstChoice;
        loader.OnDownloadingPlatformSettings -= ShowCheckingForUpdates;
        loader.OnGameVersionInvalid -= DemandUpdate;
        loader.OnGameVersionBehind -= DisplaySoftUpgradeModal;
        loader.OnDownloadingDLC -= ShowDownload;
        loader.OnDownloadingDLCComplete -= EndDownload;
        loader.OnRetrievingAccountsForDevice -= ShowRetrievingAccounts;
        loader.OnAccountsFoundForDevice -= ShowFirstChoice;
        loader.OnLoggingIn -= ShowLoggingIn;
        loader.OnGDPRAcceptanceRequired -= AskForConsent;
        loader.OnGameSceneLoading -= ShowLoadingGame;
    }

    void Show(View view)
    {
        foreach (var each in Enum.GetValues<View>())
            Node.Child(each.ToString()).SetActive(each == view);

        Node.Child("AppleSignInButton").SetActive(device.SupportsSignInWithApple());
        // The back action exists only in the two views that have a back button. Any other view
        // removes it, so the back key cannot pull the player out of a login under way.
        if (view is View.LoadChoice or View.DeviceAccounts)
            backButton.AddBackButtonAction(BackTag, GoBack, BackPriority);
        else
            backButton.RemoveBackButtonAction(BackTag);

        // Keeps the view for which it was registered, so each showing steps back from its own
        // place.
        bool GoBack()
        {
            Show(view - 1);
            return true;
        }
    }

    /// <summary>
    /// Hides the bar, since most statuses have no progress to count; ShowDownload turns it on again
    /// afterwards.
    /// </summary>
    void ShowStatus(string key)
    {
        Show(View.Progress);
        Bar.Node.SetActive(false);
        Node.Child<Label>("LoadingGameText").Text = texts.GetString(key);
    }

    void ShowFirstChoice() => Show(View.FirstChoice);

    void ShowCheckingForUpdates() => ShowStatus("LOGIN_CHECKING_FOR_UPDATES");

    void ShowRetrievingAccounts() => ShowStatus("LOGIN_RETRIEVE_ACCOUNT");

    void ShowLoggingIn() => ShowStatus("LOGIN_LOGGING_IN");

    void ShowLoadingGame() => ShowStatus("LOGIN_LOAD_GAME_DATA");

    void ShowRemoteError(object? sender, RemoteErrorWithActionEventArgs error)
    {
        DisplayErrorModal(error.ErrorTitle, error.ErrorDescription, error.OnHandledAction);
        // The label is set after the dialogue is shown, because showing resets it to LOGIN_OK.
        // Without an action that usual label stays.
        if (error.OnHandledAction != null)
            Dialogue.SetAcceptLabel(error.AcceptLabelKey);
    }

    void AskForConsent(object? sender, GDPRAcceptanceRequiredEventArgs consent)
    {
        Node.Child(nameof(View.Progress)).SetActive(false);
        Node.Child<ModalDialogueGDPR>("GDPRPrivacyPanel").ShowGDPRWindow(consent.OnGDPRAcceptance);
    }

    /// <summary>
    /// There is no cancel button, and accepting leads back to this same demand, so the sequence
    /// cannot go on from here.
    /// </summary>
    void DemandUpdate() => DisplayErrorModal(
        texts.GetString("UPDATE_REQUIRED"), texts.GetString("UPDATE_REQUIRED_DESCRIPTION"), () => VisitStore(DemandUpdate));

    /// <summary>The question comes back, or a player who returns without updating would find a screen with nothing on it.</summary>
    void VisitStore(Action askAgain)
    {
        opener.OpenURL(platformSettings.StoreURL);
        // This runs inside the dialogue's answer, which has already hidden it and dropped its
        // actions, so the new showing stands.
        askAgain();
    }

    /// <summary>
    /// The order counts: ShowStatus hides the bar, so it is turned on after that, and an earlier
    /// routine is stopped before a new one starts, so that two never drive the bar together.
    /// </summary>
    void ShowDownload()
    {
        ShowStatus("LOGIN_DOWNLOADING_GAME_DATA");
        EndDownload();
        Bar.Node.SetActive(true);
        downloadProgress = StartRoutine(Bar.Follow(downloads));
    }

    /// <summary>
    /// No routine exists before the first download, and this is also called when the download was
    /// skipped.
    /// </summary>
    void EndDownload() => downloadProgress?.Stop();

    bool PollNetwork()
    {
        sinceLastPoll = 0;
        var isConnected = server.IsDeviceConnectedToANetwork();
        NewGameButton.Interactable = isConnected;
        OfflineText.SetActive(!isConnected);
        return isConnected;
    }

    /// <summary>
    /// Asks the network again, because the button's state may be about a second old. The status is
    /// shown here since the loader raises no OnLoggingIn for a new game.
    /// </summary>
    void StartNewGame()
    {
        if (!PollNetwork())
            return;

        ShowLoggingIn();
        loader.StartNewGame();
    }

    /// <summary>
    /// The view opens at once and the cards follow when the accounts arrive.
    /// </summary>
    void ListDeviceAccounts()
    {
        Show(View.DeviceAccounts);
        accounts.GetAccountsRegisteredToDevice(CreateDeviceAccountCards);
    }

    void CreateDeviceAccountCards(List<UserData<PawlourPublicData>> found)
    {
        // The reply may come after the screen has gone, when there is no list left to fill.
        if (IsDestroyed)
            return;

        var list = Node.Child("DeviceAccounts/Content");
        // The list can be opened more than once, and without this the cards of the last visit
        // would be doubled.
        list.DestroyAllChildren();
        foreach (var account in found)
            cards.Create(account, list).OnButtonTapped += Recover;

        Node.Child("NoAccountFoundCard").SetActive(found.Count == 0);
    }

    /// <summary>
    /// RecoverAccount raises no OnLoggingIn either, so the status is set here before the card's
    /// account is handed over.
    /// </summary>
    void Recover(DeviceAccountCard card)
    {
        ShowLoggingIn();
        loader.RecoverAccount(new AccountInformationInstance { AccountID = card.AccountID, GameUserData = card.GameUserData });
    }
}
