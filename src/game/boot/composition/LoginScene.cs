namespace Pawlour;

/// <summary>The first scene, which stays until the player is logged in and their save is loaded.</summary>
public static class LoginScene
{
    public static void Build(Scene scene)
    {
        // The street beside the shop runs on however wide the window is.
        scene.Add(new Node("Main Camera").With(new Camera { WidestView = float.PositiveInfinity }));
        scene.Add(new Node("LoginSceneManager").With(new LoginSceneManager()));
        scene.Add(LoginLayout.Build());
    }
}
