/*
 * Passes sign-in and credential checks to an optional platform service, and turns its absence into
 * an ordinary failure callback. FullLogin and QuickLogin share LogIn, differing only in the flag
 * and the logged text.
 */
namespace Pawlour.Managers;

/// <summary>Signs in with Apple. On a device without that, every call fails at once.</summary>
public sealed class SignInWithAppleProvider
{
    [Inject(Optional = true)] readonly IAppleSignInService? service = null;

    public void FullLogin(Action<AppleLoginData> onComplete, Action<string?> onError) =>
        LogIn(isQuick: false, "OnSignInWithApple Failed", onComplete, onError);

    public void QuickLogin(Action<AppleLoginData> onComplete, Action<string?> onError) =>
        LogIn(isQuick: true, "Apple Login Error", onComplete, onError);

    public void GetCredentialState(string userID, Action<bool> onAuthorized, Action<string?> onError)
    {
        if (service == null)
            onError(null);
        else
            service.CheckAuthorized(userID, onAuthorized, onError);
    }

    void LogIn(bool isQuick, string failure, Action<AppleLoginData> onComplete, Action<string?> onError)
    {
        // The callback gets null and runs before this method returns, so callers must be ready for
        // an immediate answer.
        if (service == null)
        {
            onError(null);
            return;
        }

        service.LogIn(isQuick, onComplete, error =>
        {
            Log.Info($"{failure}: {error}");
            onError(error);
        });
    }
}
