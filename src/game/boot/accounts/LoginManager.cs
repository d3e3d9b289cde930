/*
 * Starts, links and ends account sessions, and keeps the account record between runs. Logins pass
 * a new or stored record to the account manager, and LoggedIn turns true in its success callback.
 * Linking a guest saves the current account afterwards instead. The record is split in two: the
 * file holds the account's fields and the key chain its access token, so loading, saving and
 * discarding must each handle both.
 */
using System.Text.Json;
using static Nimbrel.Constants;

namespace Pawlour.Managers;

/// <summary>The ways in and out of an account, and the file and key chain entries that remember it.</summary>
public sealed class LoginManager
{
    public const string AccountFileName = "PlayerAccountInstance.json";
    /// <summary>
    /// 1,048,576, the limit handed to the read of the account file.
    /// </summary>
    const long LargestAccountFile = 1 << 20;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly PlayerAccountManager accounts = null!;
    [Inject] readonly AnalyticsManager analytics = null!;
    [Inject] readonly KeyChainManager keyChain = null!;

    public event Action? OnExternalAccountLoginCancelled;

    public static string SavePath => Path.Combine(Runtime.Current.DataFolder, AccountFileName);

    public bool LoggedIn { get; private set; }

    [Inject]
    void Initialise() => accounts.OnExternalAccountLoginCancelled += _ =>
    {
        // Logs out before passing the event on, so that subscribers already find LoggedIn false.
        Logout();
        OnExternalAccountLoginCancelled?.Invoke();
    };

    public void Login(AccountInformationInstance account, Action? onLoginSuccessful) => accounts.Login(account, () =>
    {
        // Set before the caller's callback, which can therefore rely on it.
        LoggedIn = true;
        onLoginSuccessful?.Invoke();
    });

    public void LoginNewUser(Action? onLoginSuccessful)
    {
        world.InitialiseState();
        Login(NewAccount(), onLoginSuccessful);
    }

    public void LoginFacebook(Action? onLoginSuccessful) => LoginExternally(AccountTypes.FACEBOOK, onLoginSuccessful);

    public void LoginApple(Action? onLoginSuccessful) => LoginExternally(AccountTypes.APPLE, onLoginSuccessful);

    /// <summary>
    /// Unlike Login, linking leaves LoggedIn as it is; only the saved record is renewed.
    /// </summary>
    public void LoginGuestWithFacebook(Action? onLoginSuccessful, Action? onFacebookAlreadyRegistered) =>
        accounts.LoginCurrentGuestWithFacebook(() => KeepLink(onLoginSuccessful), onFacebookAlreadyRegistered, loginCancelled: null);

    public void LoginGuestWithApple(Action? onLoginSuccessful, Action? onAppleAlreadyRegistered)
    {
        // Hands over the event's subscribers as they are at this moment, or null if there are
        // none; one that subscribes later is not in this delegate.
        accounts.LoginCurrentGuestWithAppleID(Linked, OnExternalAccountLoginCancelled, onAppleAlreadyRegistered);

        void Linked()
        {
            Log.Info("Apple login successful phase 1");
            KeepLink(onLoginSuccessful);
        }
    }

    /// <summary>Has the next start log in again, as the server no longer knows the session; all else stays.</summary>
    public void ForgetSession() => LoggedIn = false;

    /// <summary>Forgets the account. A local save stays where it is.</summary>
    public void Logout()
    {
        LoggedIn = false;
        // A file error is only logged in there, so the remaining steps of the logout still run.
        DiscardLocalAccountInformation();
        accounts.LogOut();
        DeleteUserIDFromKeyChain();
    }

    /// <summary>
    /// Reads and parses the file on each call; one that exists but cannot be used counts as absent.
    /// </summary>
    public bool LocalAccountInformationExists() => LoadLocalAccountInformation() != null;

    /// <summary>The account in the file, or null when there is no file that makes sense.</summary>
    public AccountInformationInstance? LoadLocalAccountInformation()
    {
        if (!File.Exists(SavePath))
            return null;

        try
        {
            var account = new AccountInformationInstance { AccessToken = keyChain.GetAccessToken() };
            RecordJson.ReadOver(RegularFile.ReadAllText(SavePath, LargestAccountFile), account);
            // The constructor fills in a fresh UserID, so an empty one here was read from the
            // file.
            return string.IsNullOrEmpty(account.UserID) ? null : account;
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            Log.Info("Error while retrieving local save information");
            Log.Info(error.Message);
            return null;
        }
    }

    public void SaveLocalAccountInformation(AccountInformationInstance account)
    {
        ChangeFile(() => AtomicFile.WriteAllText(SavePath, RecordJson.Write(account, indented: true), ownerOnly: true));
        // Reached even when the file could not be written, so the key chain may then hold a newer
        // token than the file's record.
        keyChain.StoreAccessToken(account.AccessToken);
    }

    public void DiscardLocalAccountInformation()
    {
        // Deleting a file that is not there raises no error, so discarding twice is quiet.
        ChangeFile(() => File.Delete(SavePath));
        keyChain.ClearAccessToken();
    }

    public string? GetUserIDFromKeyChain() => keyChain.GetUserID();

    public bool DoesUserIDExistInKeyChain() => keyChain.HasUserIDStored();

    public void StoreUserIDInKeyChain(string userID) => keyChain.StoreUserID(userID);

    public void DeleteUserIDFromKeyChain() => keyChain.ClearUserID();

    /// <summary>The account can be found again through the key chain or the device, so a failure here is not fatal.</summary>
    static void ChangeFile(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Could not update {SavePath}: {error.Message}");
        }
    }

    AccountInformationInstance NewAccount()
    {
        analytics.SetItsTheFirstLoad();
        analytics.LogAnalytic(TrackedEvent.NewGameCreated);
        return new AccountInformationInstance();
    }

    void LoginExternally(AccountTypes type, Action? onLoginSuccessful)
    {
        // A stored record keeps its UserID and other fields and changes only its type, so a GUEST
        // record becomes a FACEBOOK one. Without a usable file this counts as a new game in the
        // analytics.
        var account = LoadLocalAccountInformation() ?? NewAccount();
        account.AccountType = type;
        Login(account, onLoginSuccessful);
    }

    void KeepLink(Action? then)
    {
        // With no current account there is nothing to save, but the callback still runs.
        if (accounts.AccountInformation is { } account)
            SaveLocalAccountInformation(account);

        then?.Invoke();
    }
}
