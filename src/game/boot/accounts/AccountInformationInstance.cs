namespace Pawlour.Instances;

/// <summary>Who is playing. Its fields are the account file; the token and the game record stay out of it.</summary>
public sealed class AccountInformationInstance
{
    /// <summary>This record's own id, which never leaves the device.</summary>
    public string UserID = Guid.NewGuid().ToString();

    /// <summary>The backend's name for the account; empty until the first login.</summary>
    public string AccountID = "";

    public Constants.AccountTypes AccountType = Constants.AccountTypes.GUEST;
    public string ProfileName = "";
    public string ProfileEmail = "";
    public string ProfileImageURL = "";

    public UserGame<PawlourPublicData>? GameUserData { get; set; }
    public string? AccessToken { get; set; }
}
