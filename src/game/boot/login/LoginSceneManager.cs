namespace Pawlour.Managers;

/// <summary>Lets the back key close the game from the login scene.</summary>
public sealed class LoginSceneManager() : SceneManagerBase("LOGIN_QUIT"); // not content
