using Pawlour.StandIns;

namespace Pawlour.Testing;

public sealed partial class Player
{
    public static Player Developing(Save save, DateTime? utcNow = null) => WithSave(save, new LaunchOptions(Developer: true), utcNow: utcNow);

    /// <summary>Taps a button of the developer menu, opening the menu first if need be, once no dialogue hides its tab.</summary>
    public void Command(string button)
    {
        if (!Find<DevMenu>().IsOpen)
        {
            WaitUntil(() => !Get<ModalDialogueController>().ContainsOrIsShowingDialogueOfType<ModalDialogueBase>() && IsShown("OpenDevMenu"));
            Tap("OpenDevMenu");
        }

        Tap($"DevMenuPage/{button}");
    }

    /// <summary>Waits until a scene that holds the world has replaced this one and is ready to play in.</summary>
    public void WaitForScene(string name) => WaitUntil(
        () => Host.Scene.Name == name && Get<StartableManager>().IsGameStarted() && !Get<LoadingScreenUI>().IsShowing,
        what: $"the scene {name}");
}
