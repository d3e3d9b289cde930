namespace Pawlour.Managers;

/// <summary>Gives a scene its back key, which closes the game once nothing else is left to close.</summary>
public abstract class SceneManagerBase(string quitTag) : Component
{
    const int QuitPriority = 1;

    [Inject] readonly BackButtonManager backButton = null!;

    public virtual bool QuitGame()
    {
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
