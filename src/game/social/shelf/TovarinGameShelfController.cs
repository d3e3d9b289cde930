namespace Pawlour.UI;

/// <summary>Opens and closes the windows of the shelf, for as long as the hub is up.</summary>
public sealed class TovarinGameShelfController : UIMenuController
{
    const int BackPriority = 300;

    TovarinGameInfoUIBehaviour? details;
    EmailInputDialogue? email;
    ShelfGame? selected;

    /// <summary>Wires together the parts of a newly built hub.</summary>
    public void SetReferences(TovarinGameShelf shelf, TovarinGameInfoUIBehaviour details, EmailInputDialogue email)
    {
        (UIBehaviour, this.details, this.email, selected) = (shelf, details, email, null);
        details.SetReferences(email, this);
        details.OnShelfItemVisited += shelf.HandleVisit;
        shelf.WhenDestroyed(() => details.OnShelfItemVisited -= shelf.HandleVisit);
    }

    public void ShowGame(ShelfGame icon)
    {
        if (icon == selected)
        {
            HideGame();
            return;
        }

        selected?.SetOutlineActive(false);
        selected = icon;
        icon.SetOutlineActive(true);
        details!.SetGame(icon.Row);
        details.ShowMenu();
    }

    public void HideGame()
    {
        if (selected == null)
            return;

        Log.Info("Hide game");
        details!.HideMenu();
        selected.SetOutlineActive(false);
        selected = null;
    }

    /// <summary>Closes whichever window is open, and with it that window's blocker.</summary>
    public override void HideMenu()
    {
        HideGame();
        email?.Close();
    }

    public override bool HandleOnBackButton()
    {
        var wasOpen = selected != null || email is { IsActive: true };
        HideMenu();
        return wasOpen;
    }

    [Inject]
    void Initialize(BackButtonManager backButton) => InitialiseBackButton(backButton, "Shelf", BackPriority);
}
