/*
 * Runs login, linking and logout for one player, whose state is the shared AccountInformation.
 * Login stores the account first and then picks a route: Facebook and Apple accounts need an
 * identity and token, which LoginServerAs writes into the account before LoginServer, where all
 * routes meet. A good reply overwrites the account's id, type and token, and with local saving
 * FetchGameRecord must succeed too before the success callback runs. Replies arrive in callbacks,
 * so the account is already set while its login is still pending.
 */
using System.Globalization;
using static Nimbrel.Constants;

namespace Pawlour.Managers;

/// <summary>Holds the player's account and talks to the backend about it. Failures are raised as events.</summary>
public sealed class PlayerAccountManager
{
    const string GuestName = "Guest";
    const MailingListIDs Newsletter = (MailingListIDs)5;

    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly FacebookManager facebook = null!;
    [Inject] readonly SignInWithAppleProvider apple = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly DeviceManager device = null!;

    public event EventHandler<LoginErrorEventArgs>? OnErrorDuringLogin;

    public event EventHandler<AddAccountErrorEventArgs>? OnErrorDuringAddAccount;

    public event EventHandler<RecoverUserErrorEventArgs>? OnErrorDuringRecoverUser;

    public event EventHandler<RemoteErrorEventArgs<SubscriptionData>>? OnErrorDuringEmailSubscribe;

    public event Action<AccountTypes>? OnExternalAccountLoginCancelled;

    /// <summary>
    /// Null after a logout or a failed Facebook or Apple sign-in. Login sets it before anything is
    /// sent, so a value here does not prove that the login succeeded.
    /// </summary>
    public AccountInformationInstance? AccountInformation { get; set; }

    /// <summary>
    /// Lives inside the account: without one, reading gives null and setting does nothing.
    /// </summary>
    public UserGame<PawlourPublicData>? UserGameData
    {
        get => AccountInformation?.GameUserData;
        set => AccountInformation?.GameUserData = value;
    }

    /// <summary>
    /// The comparison with true makes a missing account or game record count as not accepted.
    /// </summary>
    public bool PrivacyTermsAccepted => UserGameData?.gdpr_acceptance == true;

    /// <summary>The number that the player sees and quotes to support.</summary>
    public string AccountID => UserGameData?.id.ToString(CultureInfo.InvariantCulture) ?? "";

    public string? UserID => AccountInformation?.UserID;
    /// <summary>
    /// Only a Facebook account with cloud saving shows a profile name. An Apple account shows
    /// "Guest" as well.
    /// </summary>
    public string? UserName => !settings.SaveLocally && IsAccountLinkedToFacebook ? facebook.ProfileName : GuestName;
    public bool IsAccountLinkedToFacebook => AccountInformation?.AccountType == AccountTypes.FACEBOOK;
    public bool IsAccountLinkedToApple => AccountInformation?.AccountType == AccountTypes.APPLE;
    public bool IsAccountLinkedToExternal => IsAccountLinkedToFacebook || IsAccountLinkedToApple;

    static string DeviceID => PlatformServices.Current.DeviceIdentifier;

    /// <summary>
    /// The account must be stored before the branches, because both IsAccountLinkedTo checks read
    /// its type from AccountInformation and not from the parameter.
    /// </summary>
    public void Login(AccountInformationInstance account, Action? onLoginSuccessful)
    {
        AccountInformation = account;
        if (IsAccountLinkedToApple)
            AppleLogin(account, onLoginSuccessful);
        else if (IsAccountLinkedToFacebook)
            FacebookLogin(account, onLoginSuccessful);
        else
            LoginServer(account, onLoginSuccessful);
    }

    /// <summary>
    /// Here loginFailed serves two cases: Facebook's own sign-in failing, and the identity already
    /// belonging to another account. Other linking errors reach only OnErrorDuringAddAccount.
    /// </summary>
    public void LoginCurrentGuestWithFacebook(Action? loginSuccessful, Action? loginFailed, Action? loginCancelled) => facebook.Login(
        (userID, _) => AddExternalAccount(AccountTypes.FACEBOOK, userID, loginSuccessful, loginFailed),
        loginCancelled,
        loginFailed);

    /// <summary>
    /// Unlike the Facebook version, this keeps the two outcomes apart: loginFailed for Apple's
    /// sign-in, alreadyRegistered for an identity that is taken.
    /// </summary>
    public void LoginCurrentGuestWithAppleID(Action? loginSuccessful, Action? loginFailed, Action? alreadyRegistered) =>
        apple.FullLogin(
            identity => AddExternalAccount(AccountTypes.APPLE, identity.AppleUserID, loginSuccessful, alreadyRegistered),
            _ => loginFailed?.Invoke());

    /// <summary>Links the current account to an identity from elsewhere.</summary>
    public void AddExternalAccount(AccountTypes type, string externalUserID, Action? onLinked, Action? onAlreadyRegistered)
    {
        var link = new UserAccountStruct
        {
            user_id = AccountInformation?.AccountID,
            account_type = (int)type,
            account_id = externalUserID,
            username = "",
        };
        server.AddAccount(link, reply =>
        {
            if (!reply.HasErrors())
            {
                // The type changes only once the server has accepted the link, so a refused link
                // leaves a guest a guest. If the account was cleared meanwhile, nothing is set.
                AccountInformation?.AccountType = type;
                onLinked?.Invoke();
                return;
            }

            if (reply.IsSuccessStatusCode && reply.Has(errors.ERROR_SOCIAL_ACCOUNT_EXISTS))
            {
                // The Facebook session belongs to an identity that this account did not get, so it
                // is ended before the caller is told.
                if (type == AccountTypes.FACEBOOK)
                    facebook.Logout();

                onAlreadyRegistered?.Invoke();
            }

            // Reached for each failed reply, including a taken identity, so in that case both the
            // callback and this event fire.
            OnErrorDuringAddAccount?.Invoke(this, new AddAccountErrorEventArgs(reply));
        });
    }

    /// <summary>
    /// The callback runs only on success. A failure raises OnErrorDuringRecoverUser instead, so a
    /// caller that waits for the list must listen to that too.
    /// </summary>
    public void GetAccountsRegisteredToDevice(Action<List<UserData<PawlourPublicData>>> onAccountsRetrieved) =>
        server.RecoverUser(DeviceID, reply =>
        {
            if (reply.HasErrors(inOfflineMode: true))
                OnErrorDuringRecoverUser?.Invoke(this, new RecoverUserErrorEventArgs(reply));
            else
                onAccountsRetrieved(reply.users);
        });

    public void AcceptPrivacyTerms() => UserGameData?.gdpr_acceptance = true;

    public void RegisterEmail(string emailAddress, Action? onSuccess, Action? onFailed) =>
        server.SubcribeToNewsletter(emailAddress, device.GetCurrentLanguageCode(), Newsletter, reply =>
        {
            if (reply.HasErrors())
                OnErrorDuringEmailSubscribe?.Invoke(this, new RemoteErrorEventArgs<SubscriptionData>(reply));

            (!reply.HasErrors() && reply.success ? onSuccess : onFailed)?.Invoke();
        });

    public void LogOut()
    {
        // Must come before the account is cleared, since the check reads its type; afterwards it
        // would be false and the Facebook session would stay open.
        if (IsAccountLinkedToFacebook)
            LogOutFacebook();

        AccountInformation = null;
        server.Logout();
    }

    public void LogOutFacebook() => facebook.Logout();

    public void HandleExternalAccountLoginCancelled(AccountTypes type) => OnExternalAccountLoginCancelled?.Invoke(type);

    /// <summary>
    /// Treats empty like null, and never returns null itself. A fresh null with a stored "Ann"
    /// gives "Ann"; null for both gives "".
    /// </summary>
    static string FirstGiven(string? fresh, string? stored) => string.IsNullOrEmpty(fresh) ? stored ?? "" : fresh;

    /// <summary>
    /// Cancelling and failing differ: a cancel raises only its own event and leaves
    /// AccountInformation set, while a failure clears it and raises OnErrorDuringLogin.
    /// </summary>
    void FacebookLogin(AccountInformationInstance account, Action? onLoggedIn) => facebook.Login(
        (userID, token) =>
        {
            account.ProfileName = facebook.ProfileName ?? "";
            LoginServerAs(account, userID, token, onLoggedIn);
        },
        () => HandleExternalAccountLoginCancelled(account.AccountType),
        () => FailExternalLogin(onLoggedIn));

    void AppleLogin(AccountInformationInstance account, Action? onLoggedIn)
    {
        Log.Info("Running AppleLogin");
        // Without a stored token or id there is nothing to check, so the player goes through the
        // full sign-in. Otherwise Apple is only asked whether the stored id is still authorised.
        if (string.IsNullOrEmpty(account.AccessToken) || account.AccountID == "")
        {
            apple.FullLogin(SignedIn, Failed);
            return;
        }

        Log.Info($"Attempting apple login with UserID:{account.AccountID}");
        apple.GetCredentialState(account.AccountID, Checked, Failed);

        void SignedIn(AppleLoginData identity)
        {
            // Apple supplies the name and email only when the player first authorises the app, so
            // later sign-ins must keep the stored ones instead of blanking them.
            account.ProfileName = FirstGiven(identity.FullName, account.ProfileName);
            account.ProfileEmail = FirstGiven(identity.Email, account.ProfileEmail);
            LoginServerAs(account, identity.AppleUserID, FirstGiven(identity.IdentityToken, account.AccessToken), onLoggedIn);
        }

        void Checked(bool isAuthorized)
        {
            Log.Info($"AppleLogin callback credentialState: {(isAuthorized ? "Authorized" : "Revoked")}");
            if (isAuthorized)
                LoginServerAs(account, account.AccountID, account.AccessToken, onLoggedIn);
            else
                FailExternalLogin(onLoggedIn);
        }

        void Failed(string? error)
        {
            Log.Info($"Apple login failed with error:{error}");
            FailExternalLogin(onLoggedIn);
        }
    }

    /// <summary>
    /// Used when the provider, not the server, ends the login. There is no reply then, so the event
    /// carries null, and its handlers must allow for that.
    /// </summary>
    void FailExternalLogin(Action? onLoggedIn)
    {
        AccountInformation = null;
        OnErrorDuringLogin?.Invoke(this, new LoginErrorEventArgs(null, onLoggedIn));
    }

    /// <summary>
    /// LoginServer reads the id and token from the account, so they are written first. The token is
    /// the provider's at this point; a successful reply replaces it with the server's.
    /// </summary>
    void LoginServerAs(AccountInformationInstance account, string externalUserID, string? token, Action? onLoggedIn)
    {
        (account.AccountID, account.AccessToken) = (externalUserID, token);
        Log.Info($"Logging in with a {account.AccountType} account, UserID: {account.UserID}");
        LoginServer(account, onLoggedIn);
    }

    void LoginServer(AccountInformationInstance account, Action? onLoggedIn)
    {
        // An account without an id gets a new random one for this request. It is not stored here:
        // the account takes whatever id the reply returns, so a failed attempt leaves the id empty
        // and the next one draws another.
        var userID = FirstGiven(account.AccountID, Guid.NewGuid().ToString());
        var (name, email) = (account.ProfileName, account.ProfileEmail);
        server.Login(DeviceID, userID, DeviceID, account.AccountType, account.AccessToken, name, email, reply =>
        {
            if (reply.HasErrors(inOfflineMode: true))
            {
                Log.Info("HandleServerLoginResult() has errors:");
                reply.errors.ForEach(code => Log.Info($"error code:{code}"));
                // The account stays in AccountInformation here, unlike in FailExternalLogin. The
                // event also carries onLoggedIn, so that its handler still has the step that was
                // to follow.
                OnErrorDuringLogin?.Invoke(this, new LoginErrorEventArgs(reply, onLoggedIn));
                return;
            }

            account.AccountID = reply.userAccount.account_id ?? "";
            account.AccountType = (AccountTypes)reply.userAccount.account_type;
            // Set on both client and account before the next step, which may itself call the
            // server.
            server.AccessToken = account.AccessToken = reply.access_token;
            Log.Info($"accountType = {account.AccountType}");
            Log.Info("Login successful");
            if (settings.SaveLocally)
                FetchGameRecord(account, onLoggedIn);
            else
                onLoggedIn?.Invoke();
        });
    }

    /// <summary>A local save does not bring along the game record, which holds the consent and the id.</summary>
    void FetchGameRecord(AccountInformationInstance account, Action? onLoggedIn) => server.GetUser(reply =>
    {
        // After a run that ended offline the client answers from its own copy, which only a cloud save keeps up to date.
        if (reply.Has(errors.OFFLINE_OK) && server.IsOnline())
        {
            FetchGameRecord(account, onLoggedIn);
            return;
        }

        // A record with id 0 counts as a failure even when the reply has no errors.
        if (reply.HasErrors(inOfflineMode: true) || reply.userGame.id == 0)
        {
            // The event takes login data, so the errors and status of this different reply are
            // copied over.
            var failure = new LoginData
            {
                errors = reply.errors,
                StatusCode = reply.StatusCode,
                IsSuccessStatusCode = reply.IsSuccessStatusCode,
            };
            OnErrorDuringLogin?.Invoke(this, new LoginErrorEventArgs(failure, onLoggedIn));
            return;
        }

        // Stored before the callback, so that code run by it can already read the consent and the
        // id.
        account.GameUserData = reply.userGame;
        onLoggedIn?.Invoke();
    });
}
