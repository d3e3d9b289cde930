namespace Nimbrel;

/// <summary>An account that has been used on this device.</summary>
public record struct UserData<TPublicData>
{
    public UserAccountStruct userAccount { get; set; }
    public User user { get; set; }
    public UserGame<TPublicData> userGame { get; set; }
}
