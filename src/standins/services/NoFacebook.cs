namespace Pawlour.StandIns;

/// <summary>The desktop has no Facebook sign-in: it never initialises, which the game reports as a failed login.</summary>
public sealed class NoFacebook : IFacebookService
{
    public bool IsInitialized => false;
    public (string UserID, string Token)? CurrentAccessToken => null;

    public void Initialize(Action onComplete) => onComplete();

    public void LogIn(IReadOnlyList<string> readPermissions, Action onComplete) => onComplete();

    public void RequestProfileName(Action<string?> onName) => onName(null);

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state)
    {
    }

    public void LogOut()
    {
    }

    public void ActivateApp()
    {
    }
}
