namespace Pawlour.Managers;

/// <summary>Signs in with Apple. On a device without that, every call fails at once.</summary>
public sealed class SignInWithAppleProvider
{
    [Inject(Optional = true)] readonly IAppleSignInService? service = null;

    public void FullLogin(Action<AppleLoginData> onComplete, Action<string?> onError)
    {
        if (service == null)
        {
            onError(null);
            return;
        }

        service.LogIn(onComplete, error =>
        {
            Log.Info($"OnSignInWithApple Failed: {error}");
            onError(error);
        });
    }

    public void GetCredentialState(string userID, Action<bool> onAuthorized, Action<string?> onError)
    {
        if (service == null)
            onError(null);
        else
            service.CheckAuthorized(userID, onAuthorized, onError);
    }
}
