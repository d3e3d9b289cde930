namespace Pawlour;

/// <summary>Sign in with Apple, on a device that has it.</summary>
public interface IAppleSignInService
{
    /// <summary>Asks for the player's identity with their full name and e-mail address.</summary>
    void LogIn(Action<AppleLoginData> onComplete, Action<string?> onError);

    /// <summary>Answers whether an earlier sign-in still holds.</summary>
    void CheckAuthorized(string userID, Action<bool> onAnswer, Action<string?> onError);
}
