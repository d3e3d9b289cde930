namespace Pawlour.Managers;

/// <summary>
/// Gives a scene its back key. Once nothing else is left to close, it sends the game to the background, as a phone
/// does, rather than ending it: a player who pressed it once too often finds the café where they left it.
/// </summary>
public abstract class SceneManagerBase(string quitTag) : Component
{
    const int QuitPriority = 1;

    [Inject] readonly BackButtonManager backButton = null!;

    public virtual bool QuitGame()
    {
        if (DeviceManager.IsAndroid)
            Runtime.Current.RequestBackground();
        else
            Runtime.Current.RequestQuit();
        return true;
    }

    protected override void Start()
    {
        backButton.AddBackButtonAction(quitTag, QuitGame, QuitPriority);
        InputRouter.Current.BackPressed += backButton.TriggerBackButton;
    }

    protected override void OnDestroy()
    {
        backButton.RemoveBackButtonAction(quitTag);
        InputRouter.Current.BackPressed -= backButton.TriggerBackButton;
    }
}
