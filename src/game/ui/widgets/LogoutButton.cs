namespace Pawlour.UI;

/// <summary>Saves the game as the player logs out. The screen that it is on does the logging out.</summary>
public sealed class LogoutButton : Component
{
    [Inject] readonly GameManager game = null!;

    public void OnTapLogout()
    {
        Log.Info("AttemptToSaveGame");
        game.SaveFromLogout();
    }
}
