namespace Pawlour;

/// <summary>The calls that the game makes to Facebook.</summary>
public interface IFacebookService
{
    bool IsInitialized { get; }

    /// <summary>The signed-in user, or null.</summary>
    (string UserID, string Token)? CurrentAccessToken { get; }

    void Initialize(Action onComplete);

    void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state);

    void LogIn(IReadOnlyList<string> readPermissions, Action onComplete);

    void LogOut();

    void RequestProfileName(Action<string?> onName);

    void ActivateApp();
}
