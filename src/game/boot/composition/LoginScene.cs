namespace Pawlour;

/// <summary>The first scene, which stays until the player is logged in and their save is loaded.</summary>
public static class LoginScene
{
    public static void Build(Scene scene)
    {
        scene.Add(new Node("Main Camera").With(new Camera()));
        scene.Add(new Node("LoginSceneManager").With(new LoginSceneManager()));
        scene.Add(LoginLayout.Build());
    }
}
