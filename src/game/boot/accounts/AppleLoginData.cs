namespace Pawlour;

/// <summary>An Apple identity. The name and e-mail address come only the first time, and are empty afterwards.</summary>
public readonly record struct AppleLoginData(string AppleUserID, string Email, string FullName, string IdentityToken);
