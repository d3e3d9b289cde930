namespace Pawlour.Testing;

public sealed partial class Player
{
    public void GoToLounge()
    {
        BringIntoView(Find<CatLoungeEntranceBehaviour>().Node);
        Tap(Find<CatLoungeEntranceBehaviour>());
        WaitForMap(MapID.Lounge);
    }

    public void GoToCafe()
    {
        BringIntoView(Find<CatLoungeExitBehaviour>().Node);
        Tap(Find<CatLoungeExitBehaviour>());
        WaitForMap(MapID.Cafe);
    }

    public CatStationBehaviour Station(string id = StationManager.FirstStationID) =>
        Find<CatStationBehaviour>(station => station.StationTag == id);

    /// <summary>Carries a cat from the tray to a station, tapping the station first unless the tray is up.</summary>
    public CatInstance QueueCat(CatStationBehaviour station, string? catID = null)
    {
        if (!Get<CatSelectionUIController>().IsShowing)
        {
            PanTo(station.Node.Position.X);
            Tap(station);
            WaitForCatTray();
        }

        var cat = PullOutCat(catID ?? CatCards.First(card => Get<CatManager>().GetAllFreeCats().Contains(card.Cat)).Cat.ItemID).Cat;
        MoveTo(() => station.InteractionCollider.Node.Position);
        Release();
        WaitUntil(() => cat.IsAssignedToStation && !Get<CatSelectionUIController>().IsAnimating);
        return cat;
    }

    public void OpenLuckyCat()
    {
        Tap(Find<LuckyCatButtonDisplay>());
        WaitForScreen<LuckyCatUIController>();
    }

    /// <summary>Rolls once on the open screen, and takes the card.</summary>
    public void RollLuckyCat()
    {
        Tap("BellyButton");
        var reveal = Find<LuckyCatReveal>(reveal => reveal.IsWaitingForTap);
        Tap("Reveal/Dimmer");
        WaitUntil(() => !reveal.IsPlaying);
    }

    /// <summary>Opens a station's page from the list, opening that first if need be.</summary>
    public void OpenStationPage(string id = StationManager.FirstStationID)
    {
        if (!Get<StationInventoryUIController>().IsShowing)
            Tap(Find<StationInventoryButtonDisplay>());

        WaitForScreen<StationInventoryUIController>();
        Tap($"StationInventoryUI/{id}");
        WaitForScreen<StationInfoUIController>();
    }

    public void OpenVIPAlbum()
    {
        OpenCollection();
        Tap("VIPButton");
        WaitForScreen<VIPInventoryUIController>();
    }

    /// <summary>Backs out of whatever pops up, until the screen has been quiet for a while.</summary>
    public void ClearDialogues()
    {
        while (TryWaitUntil(() => Dialogues.IsShowing, seconds: 3))
            DismissDialogue();
    }

    public void WaitForScreen<T>(bool shown = true) where T : UISceneController =>
        WaitUntil(() => Get<T>().IsShowing == shown && !Get<T>().IsAnimating);

    void WaitForMap(MapID map) =>
        WaitUntil(() => Get<MapContextManager>() is var maps && maps.CurrentMapContext == map && !maps.IsMapContextTransitionInProgress());
}
