/*
 * Turns failures reported by the loader, the accounts, the persistence and the downloads into a
 * next step. Initialize subscribes a handler to each failure event; the handler logs the failure,
 * then repeats the call quietly, raises OnErrorWithAction with the repeat as its action, or offers
 * a restart or logout. The handlers share one count of retries, so a failed download can use up
 * the quiet attempts of a later save. Most decisions go through GivesUp, which also resets that
 * count, so it must be asked just once per failure and after the special cases.
 */
using Code = Nimbrel.Constants.errors;
using UserReply = Nimbrel.UserData<Pawlour.Instances.WorldInstance, Pawlour.Data.PawlourPublicData>;

namespace Pawlour.Managers;

/// <summary>Decides what follows a failed call: try again quietly, try again after telling the player, or start over.</summary>
public sealed class RemoteErrorHandler
{
    /// <summary>
    /// Compared with the count before it is raised: starting from 0, failures 1, 2 and 3 are
    /// repeated without a word, and the 4th is the first that the player sees.
    /// </summary>
    const int SilentRetries = 3;
    /// <summary>
    /// For a login that keeps failing, failures 4 to 6 each ask the player and bring the count to
    /// 6; the 7th finds it there and gives up.
    /// </summary>
    const int RetriesBeforeReset = 6;

    /// <summary>
    /// Any of these codes cuts the retries short, but through DemandsRestart only when the reply
    /// itself arrived with a success status.
    /// </summary>
    static readonly Code[] RestartableErrors =
    [
        Code.ERROR_SESSION_REGAINED, Code.ERROR_GAME_SETTINGS_NOT_FOUND, Code.ERROR_GAME_IN_MAINTENANCE, Code.ERROR_USER_MAINTENANCE,
        Code.ERROR_RELOAD, Code.ERROR_USERGAME_MAINTENANCE, Code.ERROR_SAVING_CERT, Code.ERROR_LOADING_CERT,
        Code.ERROR_FACEBOOK_LOGIN_FAILED, Code.ERROR_EXTERNAL_LOGIN_FAILED,
    ];

    [Inject] readonly PersistenceManager persistence = null!;
    [Inject] readonly PlayerAccountManager accounts = null!;
    [Inject] readonly LoginManager login = null!;
    [Inject] readonly GameLoadManager loader = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly DLCManager downloads = null!;
    [Inject] readonly PlatformSettingsManager platformSettings = null!;
    [Inject] readonly PlatformServer server = null!;
    [Inject(GlobalInstaller.ServerURL)] readonly string serverURL = null!;

    /// <summary>Failures of every kind add up here, and a success does not forgive them.</summary>
    int retries;

    /// <summary>
    /// Set only while a request is in flight. A device without a network is answered at once and
    /// never sets it.
    /// </summary>
    bool isCheckingConnection;

    /// <summary>A dialogue for whichever scene is up to show.</summary>
    public event EventHandler<RemoteErrorWithActionEventArgs>? OnErrorWithAction;

    [Inject]
    void Initialize()
    {
        // The reply and the codes come from different places here: the codes are read from the
        // platform settings, which may still be null, and then the general contact error is shown.
        loader.OnGetPlatformSettingsError += (_, error) =>
            RetryLoadSequence("get platform sttings", error.Data, platformSettings.Data?.errors);
        accounts.OnErrorDuringRecoverUser += (_, error) =>
            RetryLoadSequence("recover user", error.RecoveredUserData, error.RecoveredUserData.errors);
        accounts.OnErrorDuringLogin += (_, error) => HandleLoginError(error.LoginData, error.InterruptedAction);
        accounts.OnErrorDuringAddAccount += (_, error) => HandleAddAccountError(error.AddAccountData);
        accounts.OnErrorDuringEmailSubscribe += (_, error) => HandleSubscribeError(error.RemoteData);
        persistence.OnErrorDuringLoad += (_, error) => HandleLoadError(error.UserData, error.InterruptedAction);
        persistence.OnErrorDuringSave += (_, error) => HandleSaveError(error.UserData, error.InterruptedAction);
        downloads.OnRetrieveManifestError += (_, error) => HandleManifestError(error.InterruptedAction);
        downloads.OnRetrieveFileError += (_, error) => HandleFileError(error.Item!, error.InterruptedAction);
    }

    /// <summary>
    /// The action travels with the event and runs only when a listener invokes it, so nothing is
    /// retried or restarted until the dialogue is answered.
    /// </summary>
    public void ShowErrorWithAction(string title, string description, Action? onHandled, string acceptLabelKey = "LOGIN_RETRY") =>
        OnErrorWithAction?.Invoke(this, new RemoteErrorWithActionEventArgs(title, description, onHandled, acceptLabelKey));

    public void ShowLocalizedErrorWithAction(string titleKey, string descriptionKey, Action? onHandled) =>
        ShowErrorWithAction(texts.GetString(titleKey), texts.GetString(descriptionKey), onHandled);

    /// <summary>A code without words of its own gets the general apology.</summary>
    public void ShowLocalizedErrorWithAction(Code code, Action? onHandled)
    {
        // Only the title key is looked up, and the description follows the same choice, so a code
        // with a title needs a description too. The keys are built from the code's enum name, so
        // renaming a code breaks its texts.
        var name = texts.DoesKeyExistOrFallback($"{code}_TITLE") ? code : Code.ERROR_UNKNOWN;
        ShowLocalizedErrorWithAction($"{name}_TITLE", $"{name}_DESC", onHandled);
    }

    /// <summary>
    /// A user reply can call for a restart without any error code, through a maintenance or reset
    /// flag or a changed server version.
    /// </summary>
    public bool ContainsRestartWorthyError(ReturnedData reply) =>
        RestartableErrors.Any(reply.Has) || (reply is UserReply user && (IsFlagged(user) || HasServerChanged(user)));

    public void PrintError(string stage, ReturnedData? reply)
    {
        var status = reply == null ? "" : $" with StatusCode: {reply.StatusCode}";
        // The first match wins, so only one cause is logged: error codes hide a version mismatch,
        // and a mismatch hides the flags.
        var cause = reply switch
        {
            { errors.Count: > 0 } => $" and ErrorCodes: {string.Join(',', reply.errors)}",
            UserReply user when IsOtherVersion(user) =>
                $" and ServerVerion: {user.serverVersion}, but expected ServerVerion: {platformSettings.Data?.version}",
            UserReply user when IsFlagged(user) => " and maintenance or reset flag triggered in userData",
            _ => "",
        };
        Log.Warning($"Remote error during {stage}{status}{cause}");
    }

    /// <summary>While one check is under way, another is ignored and never answered.</summary>
    public void CheckInternetAvailable(Action<bool> onConnectionChecked)
    {
        if (isCheckingConnection)
            return;

        if (!server.IsDeviceConnectedToANetwork())
        {
            Log.Info("CheckInternetAvailable - Internet connection appears to be turned off");
            onConnectionChecked(false);
            return;
        }

        isCheckingConnection = true;
        new RequestHandler(serverURL).PerformGet(reply =>
        {
            var outcome = reply.IsSuccessStatusCode ? "Success" : "Failed";
            Log.Info($"CheckInternetAvailable returned with status: {reply.StatusCode} ({outcome}) at {Time.LocalNow}");
            // Cleared before the callback, which may save again and so lead to another check; with
            // the flag still set, that check would be dropped.
            isCheckingConnection = false;
            onConnectionChecked(reply.IsSuccessStatusCode);
        });
    }

    static bool IsFlagged(UserReply reply) => reply.user.maintenance || reply.userGame.maintenance || reply.userGame.reset;

    /// <summary>
    /// A null reply, a null list and an empty list all give the fallback; otherwise the first code
    /// decides which words the player sees.
    /// </summary>
    static Code FirstCode(ReturnedData? reply, Code otherwise = Code.ERROR_UNKNOWN) =>
        reply?.errors is [var first, ..] ? (Code)first : otherwise;

    /// <summary>
    /// Without platform settings the expected version is null, which differs from every number, so
    /// this is then true.
    /// </summary>
    bool IsOtherVersion(UserReply reply) => reply.serverVersion != platformSettings.Data?.version;

    /// <summary>
    /// Both versions must be known and above zero before a difference counts. A reply with version
    /// 0 against settings with version 5 is another version, but not a changed server.
    /// </summary>
    bool HasServerChanged(UserReply reply) => reply.serverVersion > 0 && platformSettings.Data?.version > 0 && IsOtherVersion(reply);

    /// <summary>
    /// A failed status never demands a restart, whatever codes it carries; such a reply goes
    /// through the ordinary retries.
    /// </summary>
    bool DemandsRestart(ReturnedData? reply) => reply is { IsSuccessStatusCode: true } && ContainsRestartWorthyError(reply);

    /// <summary>Whether retrying is pointless. If so, the count starts afresh.</summary>
    bool GivesUp(ReturnedData? reply)
    {
        // Either reason is enough: six retries already counted, or a reply that demands a restart,
        // even on the first failure.
        if (retries < RetriesBeforeReset && !DemandsRestart(reply))
            return false;

        retries = 0;
        return true;
    }

    void RetryLoadSequence(string stage, ReturnedData? reply, List<int>? codes)
    {
        PrintError(stage, reply);
        // When GivesUp says yes it has zeroed the count, and the && skips both the quiet retry and
        // the increment. The player is then asked, and the next three failures are quiet again.
        if (!GivesUp(reply) && retries++ < SilentRetries)
            loader.StartGameLoadSequence();
        else if (codes is [var first, ..])
            ShowLocalizedErrorWithAction((Code)first, loader.StartGameLoadSequence);
        else
            ShowErrorWithAction("SERVER CONTACT ERROR", "UNABLE TO ESTABLISH CONTACT WITH THE SERVER", loader.StartGameLoadSequence);
    }

    void HandleLoginError(LoginData? reply, Action? resume)
    {
        PrintError("login", reply);
        // Without account details there is nothing to log in with again, so this comes before any
        // retry.
        if (accounts.AccountInformation is not { } account)
        {
            Log.Info("Account info is null, logging out!");
            retries = 0;
            ShowLocalizedErrorWithAction(Code.ERROR_EXTERNAL_LOGIN_FAILED, loader.Logout);
        }
        else if (reply?.Has(Code.ERROR_INVALID_LOGIN_PARAMS) == true && !string.IsNullOrEmpty(account.AccountID))
        {
            // Asking again can't change the answer, and logging out would leave the café behind: the player must know.
            Log.Warning("The server does not let this device into its account; the café is left as it is.");
            // Only an account with an ID ends here; the same code with an empty ID goes on to the
            // checks below.
            TellAndClose("DEVICE_NOT_KNOWN_TITLE", texts.Format("DEVICE_NOT_KNOWN_DESC", Runtime.Current.DataFolder));
        }
        else if (reply?.Has(Code.ERROR_CREATING_NEW_USER_ACCOUNT) == true)
        {
            // The server has said plainly that it opens no account here for a while, so asking again at once is no use.
            Log.Warning("The server opens no new account for this device just now.");
            TellAndClose("ERROR_CREATING_NEW_USER_ACCOUNT_TITLE", texts.GetString("ERROR_CREATING_NEW_USER_ACCOUNT_DESC"));
        }
        else if (GivesUp(reply))
        {
            Log.Info("Bad error: logout triggered");
            ShowLocalizedErrorWithAction(FirstCode(reply), loader.Logout);
        }
        else if (reply?.Has(Code.ERROR_FACEBOOK_LOGIN_FAILED) == true)
        {
            // Reached only when the reply's status is no success: with a success this code is
            // among the restartable ones, and GivesUp has already taken it.
            Log.Info("Facebook (maybe) error: logout triggered");
            retries = 0;
            ShowLocalizedErrorWithAction(Code.ERROR_FACEBOOK_LOGIN_FAILED, login.Logout);
        }
        else if (retries++ < SilentRetries)
        {
            Log.Info("Silent retry: do it again");
            accounts.Login(account, resume);
        }
        else
        {
            Log.Info("Noisy retry: show an error");
            ShowLocalizedErrorWithAction(FirstCode(reply), () => accounts.Login(account, resume));
        }
    }

    /// <summary>Asking again can't change the answer just now: the player is told, and the game closes with nothing changed.</summary>
    void TellAndClose(string titleKey, string description)
    {
        retries = 0;
        ShowErrorWithAction(texts.GetString(titleKey), description, Runtime.Current.RequestQuit, "LOGIN_CLOSE");
    }

    void HandleAddAccountError(EmptyData reply)
    {
        PrintError("add account", reply);
        var code = FirstCode(reply, otherwise: Code.ERROR_FACEBOOK_LOGIN_FAILED);
        // Adding an account is not repeated and leaves the count alone. Unless a restart is
        // demanded, the dialogue carries no action and the game goes on as it was.
        ShowLocalizedErrorWithAction(code, DemandsRestart(reply) ? loader.Restart : null);
    }

    void HandleSubscribeError(SubscriptionData reply)
    {
        PrintError("email subscribe", reply);
        // Any other failure to subscribe is only logged; the player is not interrupted for it.
        if (!DemandsRestart(reply))
            return;

        retries = 0;
        ShowLocalizedErrorWithAction(FirstCode(reply), loader.Restart);
    }

    void HandleLoadError(UserReply reply, Action? resume)
    {
        PrintError("load", reply);
        // Must come before GivesUp, since retrying with a refused token would only fail again.
        if (LogsInAgain(reply))
            return;

        if (GivesUp(reply))
            ShowLocalizedErrorWithAction(FirstCode(reply), loader.Restart);
        else if (retries++ < SilentRetries)
            persistence.LoadGame(resume);
        else
            ShowLocalizedErrorWithAction(FirstCode(reply), () => persistence.LoadGame(resume));
    }

    void HandleSaveError(UserReply reply, Action? resume)
    {
        PrintError("save", reply);
        if (reply.errors is [var first, ..])
            Log.Warning($"SAVE ERROR {first}");
        else if (reply.HasErrors())
            Log.Warning($"SAVE ERROR UNKNOWN, RESPONSE STATUS CODE {reply.StatusCode}");

        if (LogsInAgain(reply))
            return;

        if (GivesUp(reply))
        {
            Log.Info("Save: Restart triggered");
            // If the reply names no code, a version mismatch is told as a reload rather than as an
            // unknown error.
            var code = FirstCode(reply, otherwise: IsOtherVersion(reply) ? Code.ERROR_RELOAD : Code.ERROR_UNKNOWN);
            ShowLocalizedErrorWithAction(code, loader.Restart);
        }
        else if (retries < SilentRetries)
        {
            Log.Info("Save: Silent retry triggered");
            // The count is not raised yet: only a retry that is really sent uses up a quiet
            // attempt, so being offline costs none.
            CheckInternetAvailable(RetryIfConnected);
        }
        else
        {
            // Raised here so that repeated failures reach the limit; the first noisy retry logs 4
            // when three quiet ones came before it.
            Log.Info($"Save: Noisy retry triggered ({++retries} retries)");
            ShowLocalizedErrorWithAction(FirstCode(reply), SaveAgain);
        }

        void RetryIfConnected(bool isConnected)
        {
            if (isConnected)
            {
                Log.Info("OnErrorDuringSave Retry - Connection detected");
                retries++;
                SaveAgain();
            }
            else
            {
                Log.Info("OnErrorDuringSave Retry - *NO* Connection detected");
                ShowLocalizedErrorWithAction("ERROR_NO_CONNECTION_TITLE", "ERROR_NO_CONNECTION_DESC", SaveAgain);
            }
        }

        // The player may have logged out since.
        void SaveAgain()
        {
            if (accounts.UserGameData != null)
                persistence.SaveGame(resume);
        }
    }

    /// <summary>
    /// A server that no longer knows the session's token, as when it let the account go for a short disk or started
    /// afresh, refuses every call made with it, so asking again is a loop the player cannot leave. The player is told,
    /// and the game starts over with a login, which finds the account or opens a new one, the café that the server no
    /// longer knows kept aside and the player told where.
    /// </summary>
    bool LogsInAgain(ReturnedData reply)
    {
        if (!reply.Has(Code.ERROR_OAUTH_TOKEN_CLIENT_ERROR))
            return false;

        Log.Warning("The server no longer knows this session; the game logs in again.");
        retries = 0;
        // Done at once, not when the dialogue is accepted, so the old session is forgotten before
        // the restart can log in.
        login.ForgetSession();
        ShowLocalizedErrorWithAction(Code.ERROR_OAUTH_TOKEN_CLIENT_ERROR, loader.Restart);
        return true;
    }

    void HandleManifestError(Action? resume)
    {
        Log.Info("Error during get manifest");
        // Downloads do not ask GivesUp: after three quiet retries the fourth failure goes straight
        // to the offer of a fresh download.
        if (retries++ < SilentRetries)
            downloads.RetrieveManifestAndRequiredDLC(forceAll: false, resume);
        else
            OfferFreshDownload(resume);
    }

    void HandleFileError(ManifestItemData file, Action? resume)
    {
        Log.Info("Error during get DLC file");
        if (retries++ < SilentRetries)
        {
            Log.Info("DLC file failed to be retrieved - try it again");
            // The failed file has to be back on the stack before retrieval resumes, so that this
            // run picks it up.
            downloads.AddFileToRetrievalStack(file);
            downloads.RetrieveRequiredDLC(forceAll: false, resume);
        }
        else
        {
            Log.Info("DLC file failed to be retrieved - start again from the top");
            OfferFreshDownload(resume);
        }
    }

    void OfferFreshDownload(Action? resume)
    {
        // The fresh download gets its own three quiet retries, and forceAll asks for everything
        // rather than only what is required.
        retries = 0;
        ShowErrorWithAction(
            "Retry Update",
            "Oops! There was an error retrieving updates.\nTap the button to try again.",
            () => downloads.RetrieveManifestAndRequiredDLC(forceAll: true, resume));
    }
}
