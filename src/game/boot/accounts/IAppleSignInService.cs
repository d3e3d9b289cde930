namespace Pawlour;

/// <summary>Sign in with Apple, on a device that has it.</summary>
public interface IAppleSignInService
{
    /// <summary>Asks for the player's identity: with their name and e-mail address, or quickly from an earlier sign-in.</summary>
    void LogIn(bool isQuick, Action<AppleLoginData> onComplete, Action<string?> onError);

    /// <summary>Answers whether an earlier sign-in still holds.</summary>
    void CheckAuthorized(string userID, Action<bool> onAnswer, Action<string?> onError);
}
