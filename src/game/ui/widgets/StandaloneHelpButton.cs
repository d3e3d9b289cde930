namespace Pawlour.UI;

/// <summary>Makes its button open the answers on the web, for a player who has not logged in yet.</summary>
public sealed class StandaloneHelpButton : ButtonAction
{
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly ISystemOpener opener = null!;

    public void OpenFAQ()
    {
        Log.Warning("The help centre needs a logged-in player, so the FAQ opens in the browser instead.");
        opener.OpenURL(settings.HelpCentreURL);
    }

    protected override void OnClick() => OpenFAQ();

    /// <summary>Without an address, the words beside the button go too.</summary>
    [Inject]
    void Initialize() => Node.Parent!.SetActive(settings.HelpCentreURL != "");
}
