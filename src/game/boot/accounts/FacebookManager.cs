/*
 * Drives a sign-in through the Facebook service and reports its end through the caller's
 * callbacks. Login initialises the service first if needed, then uses the credentials already held
 * or prompts the player, and reads the outcome from the service's current token. Success also
 * requests the profile name, which is kept here until Logout clears it.
 */
namespace Pawlour.Managers;

/// <summary>Turns a Facebook sign-in into one of three outcomes: signed in, cancelled or failed.</summary>
public sealed class FacebookManager
{
    static readonly string[] Permissions = ["public_profile", "email"];

    [Inject] readonly IFacebookService service = null!;

    public delegate void OnLoginSuccessful(string userID, string accessToken);

    public string? ProfileName { get; private set; }
    public bool IsInitialized => service.IsInitialized;
    public bool IsLoggedIn => IsInitialized && service.CurrentAccessToken != null;

    /// <summary>
    /// Stricter than IsLoggedIn, which accepts a token with empty parts; no token at all gives
    /// false.
    /// </summary>
    public bool AreFacebookAuthCredentialsOK() => service.CurrentAccessToken is { UserID.Length: > 0, Token.Length: > 0 };

    public void Login(OnLoginSuccessful onLoginSuccessful, Action? onLoginCancelled, Action? onLoginFailed)
    {
        Log.Info("Account is registered with facebook, attempt facebook login");
        if (IsInitialized)
            SignIn();
        else
            service.Initialize(SignIn);

        void SignIn()
        {
            // This also runs as the callback of Initialize, which carries no result, so the state
            // is checked again.
            if (!IsInitialized)
            {
                Log.Info("Failed to initialize facebook SDK");
                onLoginFailed?.Invoke();
                return;
            }

            service.SetDataProcessingOptions(["LDU"], country: 0, state: 0);
            if (AreFacebookAuthCredentialsOK())
            {
                Log.Info("Facebook already logged in");
                Succeed();
                return;
            }

            Log.Info("Facebook not logged in, OR credentials not OK - prompt user to login with facebook");
            service.LogIn(Permissions, HandleAnswer);
        }

        void HandleAnswer()
        {
            // The callback brings no result either, so a missing token, for whatever reason, is
            // reported as cancelled.
            if (!IsLoggedIn)
            {
                Log.Info("Facebook login cancelled");
                onLoginCancelled?.Invoke();
                return;
            }

            Log.Info("Facebook successfully logged in");
            LogAppActivationEvent();
            Succeed();
        }

        void Succeed()
        {
            // The name comes through a callback, so ProfileName may still be unset when
            // onLoginSuccessful runs.
            GetProfileName(name => ProfileName = name);
            // Both callers have just checked that there is a token; without one, Value would
            // throw.
            var (userID, token) = service.CurrentAccessToken!.Value;
            onLoginSuccessful(userID, token);
        }
    }

    public void GetProfileName(Action<string?> onFacebookNameRetrieved) => service.RequestProfileName(onFacebookNameRetrieved);

    public void Logout()
    {
        ProfileName = null;
        service.LogOut();
    }

    public void LogAppActivationEvent()
    {
        Log.Info($"LogAppActivationEvent IsLoggedIn:{IsLoggedIn}");
        if (IsLoggedIn)
            service.ActivateApp();

        Log.Info("LogAppActivationEvent Complete");
    }
}
