namespace Pawlour.Managers;

/// <summary>Takes the developers' lounge scene upstairs while the loading screen is still over it, and leaves it again.</summary>
public sealed class CatLoungeSceneManager : Component, IGameStartable
{
    [Inject] readonly StartableManager startables = null!;
    [Inject] readonly MapContextManager maps = null!;
    [Inject] readonly DebugCommands commands = null!;

    // A frame later, when everything else has been started and can be told of the change.
    public void GameStarted() => After(0, () => maps.RequestContextSwitch(MapID.Lounge));

    public void LeaveCatLounge() => commands.LeaveFor(GameLoadManager.MAIN_SCENE_NAME);

    protected override void Awake()
    {
        startables.RegisterForStartup(this);
        Node.Child<Button>("LeaveCatLounge").Clicked += LeaveCatLounge;
    }
}
