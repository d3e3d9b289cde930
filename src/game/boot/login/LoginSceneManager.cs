namespace Pawlour.Managers;

/// <summary>Lets the back key put the game aside from the login scene.</summary>
public sealed class LoginSceneManager() : SceneManagerBase("LOGIN_QUIT"); // not content
