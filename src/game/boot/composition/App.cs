namespace Pawlour;

/// <summary>One run of the game on a device: its app-wide services and its scenes.</summary>
/// <param name="serverURL">The backend's base address.</param>
/// <param name="bindDevice">Binds what only the host can give: the browser, sign-in, analytics and the like.</param>
public sealed class App(GlobalSettings settings, string serverURL, Action<Container> bindDevice)
{
    public void Start()
    {
        var scenes = Runtime.Current.Scenes;
        scenes.Register(GameLoadManager.LOGIN_SCENE_NAME, LoginScene.Build);
        scenes.Register(GameLoadManager.MAIN_SCENE_NAME, MainScene.Build);
        scenes.Register(CustomerViewerScene.Name, CustomerViewerScene.Build);
        scenes.Register(CatLoungeInstaller.SceneName, CatLoungeInstaller.Install);
        Compose(scenes.Persistent);
        scenes.Persistent.Container.Complete();
        scenes.Load(GameLoadManager.LOGIN_SCENE_NAME);
    }

    /// <summary>Starts again from the login scene with every service made anew, for when none can be trusted.</summary>
    public void Reboot()
    {
        var scenes = Runtime.Current.Scenes;
        scenes.ReplacePersistent(Compose);
        scenes.Load(GameLoadManager.LOGIN_SCENE_NAME);
    }

    void Compose(Scene persistent)
    {
        bindDevice(persistent.Container.BindInstance(this));
        GlobalInstaller.Install(persistent.Container, settings, serverURL);
    }
}
