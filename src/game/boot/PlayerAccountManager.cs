namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Logs the player's account in and out.</summary>
public sealed class PlayerAccountManager
{
    public UserGame<PawlourPublicData>? UserGameData { get; set; }
}
