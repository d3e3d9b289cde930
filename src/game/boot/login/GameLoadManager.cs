/*
 * Runs the start of the game as a chain of callbacks: the settings are fetched, the build number
 * is compared, downloads are fetched or skipped, an account is chosen, its save is loaded and the
 * main scene is opened. Slow steps take the next step as their callback, so nothing here polls. At
 * some events the chain rests until a listener calls a public method or the action carried by the
 * event's arguments. Listeners must be in place before StartGameLoadSequence, which raises its
 * first event at once.
 */
using System.Text.Json;
using PlatformSettingsData = Nimbrel.Data.PlatformSettingsData;

namespace Pawlour.Managers;

/// <summary>
/// Leads from the login scene to the main scene: settings, version, downloads, account, save, consent. It draws nothing;
/// whatever the player must see or decide is raised as an event.
/// </summary>
public sealed class GameLoadManager
{
    public const string MAIN_SCENE_NAME = "MainScene";
    public const string LOGIN_SCENE_NAME = "LoginScene";

    [Inject] readonly DLCManager downloads = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly LoginManager login = null!;
    [Inject] readonly PlayerAccountManager accounts = null!;
    [Inject] readonly PersistenceManager persistence = null!;
    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly PlatformSettingsManager platformSettings = null!;
    [Inject] readonly AnalyticsManager analytics = null!;
    [Inject] readonly FoundationAudio audio = null!;

    IWait? gameSceneLoad;
    IWait? loginSceneLoad;

    public event Action? OnDownloadingPlatformSettings;

    public event EventHandler<PlatformSettingsErrorEventArgs>? OnGetPlatformSettingsError;

    /// <summary>This build may no longer run. The sequence ends here.</summary>
    public event Action? OnGameVersionInvalid;

    /// <summary>A newer build is recommended. The sequence waits for <see cref="StartDLCDownload"/>.</summary>
    public event Action? OnGameVersionBehind;

    public event Action? OnDownloadingDLC;

    public event Action? OnDownloadingDLCComplete;

    public event Action? OnRetrievingAccountsForDevice;

    /// <summary>The sequence waits for <see cref="RecoverAccount"/> or <see cref="StartNewGame"/>.</summary>
    public event Action? OnAccountsFoundForDevice;

    public event Action? OnLoggingIn;

    public event Action? OnGameDataDownloading;

    public event Action? OnValidatingGameData;

    public event EventHandler<GDPRAcceptanceRequiredEventArgs>? OnGDPRAcceptanceRequired;

    public event Action? OnGameSceneLoading;

    /// <summary>
    /// Turns true when EnterCafe starts the load and stays true after the load is done, since
    /// nothing clears the field.
    /// </summary>
    public bool GameSceneLoading => gameSceneLoad != null;
    /// <summary>
    /// Jumps from 0 to 1 with nothing between; a load that has not begun or is still running gives
    /// 0.
    /// </summary>
    public float GameSceneLoadProgress => gameSceneLoad is { IsDone: true } ? 1 : 0;
    public float LoginSceneLoadProgress => loginSceneLoad is { IsDone: true } ? 1 : 0;

    public void StartGameLoadSequence()
    {
        Log.Info("Get platform settings.");
        OnDownloadingPlatformSettings?.Invoke();
        server.GetSettings(HandleGetSettings);
    }

    public void StartDLCDownload()
    {
        if (!settings.DownloadDLC)
        {
            Log.Info("Toggle 'DownloadDLC' set to false - skipping DLC download");
            FindAccount();
            return;
        }

        // Announced first, because a fetch with nothing to do completes at once.
        Log.Info("Toggle 'DownloadDLC' set to true - downloading DLC");
        OnDownloadingDLC?.Invoke();
        downloads.RetrieveManifestAndRequiredDLC(forceAll: false, FindAccount);
    }

    /// <summary>
    /// Being offline is only recorded here and does not stop the login. LoginUI tests the network
    /// before it calls, but FindAccount comes here directly when the device has no accounts. No
    /// OnLoggingIn is raised, so a caller that wants the status shown must show it.
    /// </summary>
    public void StartNewGame()
    {
        if (!server.IsDeviceConnectedToANetwork())
            analytics.LogAnalytic(TrackedEvent.NewGameAttemptInOfflineMode);

        login.LoginNewUser(LoadSave);
    }

    public void StartFacebookGame()
    {
        OnLoggingIn?.Invoke();
        login.LoginFacebook(LoadSave);
    }

    public void StartAppleGame()
    {
        OnLoggingIn?.Invoke();
        login.LoginApple(LoadSave);
    }

    public void RecoverAccount(AccountInformationInstance account) => login.Login(account, LoadSave);

    public void Restart() => loginSceneLoad = Runtime.Current.Scenes.Load(LOGIN_SCENE_NAME);

    /// <summary>
    /// The logout comes before the scene is loaded, because the new login screen starts the
    /// sequence again and FindAccount goes straight to the save while LoggedIn holds.
    /// </summary>
    public void Logout()
    {
        login.Logout();
        audio.StopAmbience();
        Restart();
    }

    /// <summary>
    /// Gives null for a failed status, an empty body or text that is not valid JSON, so the caller
    /// has a single case to test for.
    /// </summary>
    static PlatformSettingsData? Read(JsonData reply)
    {
        if (!reply.IsSuccessStatusCode || string.IsNullOrEmpty(reply.jsonString))
            return null;

        try
        {
            var record = MessageJson.Read<PlatformSettingsData>(reply.jsonString);

            // Cached settings carry the time at which they were fetched, and refusals carry none.
            if (record != null && (record.time == 0 || reply.Has(Constants.errors.OFFLINE_OK)))
                record.time = TimeManager.GetUnixTimeStampNow();

            return record;
        }
        catch (JsonException error)
        {
            Log.Warning($"The platform settings cannot be read: {error.Message}");
            return null;
        }
    }

    void HandleGetSettings(JsonData reply)
    {
        var record = Read(reply);
        // Stored before CheckVersion can run, since that reads both version numbers from
        // platformSettings.
        platformSettings.SetPlatformSettingsData(record);
        // The pattern fails on null too, so an unreadable reply takes the same way as maintenance
        // or an error. The event carries CheckVersion, with which a listener can let the sequence
        // go on.
        if (record is { maintenance: false } && !record.HasErrors(inOfflineMode: true))
            CheckVersion();
        else
            OnGetPlatformSettingsError?.Invoke(this, new PlatformSettingsErrorEventArgs(reply, CheckVersion));
    }

    /// <summary>
    /// The minimum is tested first, so a build below both numbers is refused and not merely
    /// advised. Build 120 with minimum 100 and recommended 130 raises OnGameVersionBehind, with
    /// minimum 121 it raises OnGameVersionInvalid, and a build equal to both goes straight on.
    /// </summary>
    void CheckVersion()
    {
        Log.Warning($"Build number: {settings.BuildNumber}");
        Log.Warning($"Min version number: {platformSettings.MinVersion}");
        Log.Warning($"Rec'd version number: {platformSettings.RecommendedVersion}");
        if (platformSettings.MinVersion > settings.BuildNumber)
            OnGameVersionInvalid?.Invoke();
        else if (platformSettings.RecommendedVersion > settings.BuildNumber)
            OnGameVersionBehind?.Invoke();
        else
            StartDLCDownload();
    }

    /// <summary>
    /// Tries the sources in order: a login still in force, the locally stored account, the ID in
    /// the key chain, and last the accounts registered to the device. The completion event is
    /// raised even when the download was skipped, so listeners must bear an end without a
    /// beginning.
    /// </summary>
    void FindAccount()
    {
        OnDownloadingDLCComplete?.Invoke();
        data.LoadDLCStringsIfExistsInManifest();
        if (login.LoggedIn)
        {
            LoadSave();
        }
        else if (login.LoadLocalAccountInformation() is { } account)
        {
            OnLoggingIn?.Invoke();
            login.Login(account, LoadSave);
        }
        else if (login.GetUserIDFromKeyChain() is { Length: > 0 } guestID)
        {
            login.Login(new AccountInformationInstance { AccountID = guestID }, LoadSave);
        }
        else
        {
            OnRetrievingAccountsForDevice?.Invoke();
            Log.Info("Getting accounts registered to device.");
            // With no accounts a new game starts without a question; otherwise the choice is left
            // to the player.
            accounts.GetAccountsRegisteredToDevice(found => (found.Count == 0 ? StartNewGame : OnAccountsFoundForDevice)?.Invoke());
        }
    }

    void LoadSave()
    {
        OnGameDataDownloading?.Invoke();
        persistence.LoadGame(HandleGameDataLoaded);
    }

    /// <summary>
    /// Stores the account for FindAccount to pick up at a later start. Only a guest's ID goes to
    /// the key chain as well, where it serves when no local account is found.
    /// </summary>
    void HandleGameDataLoaded()
    {
        OnValidatingGameData?.Invoke();
        var account = accounts.AccountInformation!;
        login.SaveLocalAccountInformation(account);
        if (account.AccountType == Constants.AccountTypes.GUEST)
            login.StoreUserIDInKeyChain(account.AccountID);

        analytics.IdentifyPlayer();
        if (accounts.PrivacyTermsAccepted)
        {
            EnterCafe();
            return;
        }

        OnGDPRAcceptanceRequired?.Invoke(this, new GDPRAcceptanceRequiredEventArgs(EnterCafe));
        analytics.LogAnalytic(TrackedEvent.PreGDPR);
    }

    /// <summary>
    /// Reached directly when the terms were accepted before, or as the consent action otherwise.
    /// Acceptance is recorded before the save is requested, and the event is raised before the
    /// scene load begins.
    /// </summary>
    void EnterCafe()
    {
        accounts.AcceptPrivacyTerms();
        persistence.SaveUserGame(null);
        OnGameSceneLoading?.Invoke();
        gameSceneLoad = Runtime.Current.Scenes.Load(MAIN_SCENE_NAME);
    }
}
