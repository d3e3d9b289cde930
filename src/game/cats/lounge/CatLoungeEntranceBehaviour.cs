/*
 * Keeps the café's lounge stairs in step with StationManager: whether they are shown, which signs
 * hang there and whether they are lit. Refresh sets all three at game start and after a player
 * level-up, while map switches and the lounge's own event touch only the alert. A tap goes up if
 * the lounge is unlocked and otherwise shows the level needed.
 */
namespace Pawlour.Behaviours;

/// <summary>The café's stairs to the lounge. They light up when something is waiting at the top.</summary>
public sealed class CatLoungeEntranceBehaviour : LoungeFixture, IGameStartable
{
    public bool IsAlert { get; private set; }

    /// <summary>Where the player taps to go up, once the stairs are built.</summary>
    public Rect? TapArea => Node.Child("Stairs") is { IsActiveInHierarchy: true } stairs ? stairs.Get<BoxCollider>()!.Bounds : null;

    public void GameStarted() => Refresh();

    public void SetCatLoungeOpen(bool open)
    {
        Node.Child("RenovationSign").SetActive(!open);
        Node.Child("OpenSign").SetActive(open);
        Node.Child("NoHumansSign").SetActive(open);
    }

    public void SetLoungeEntranceAlertState(bool alert)
    {
        IsAlert = alert;
        Node.Child<SpriteRenderer>("Stairs").Sprite = Art.Get(alert ? "room/stairs_alert" : "room/stairs");
    }

    public override void OnMapContextSwitchCompleted(MapID targetMapID) =>
        SetLoungeEntranceAlertState(Stations.LoungeActionsAreAvailable());

    protected override void OnTapped()
    {
        if (Stations.IsCatLoungeUnlocked())
            MapContext.RequestContextSwitch(MapID.Lounge);
        else
            Node.Get<LevelLockNotice>()!.Show(Stations.LevelCatLoungeUnlocked());
    }

    [Inject]
    void InjectReferences(InventoryManager inventory)
    {
        Startables.RegisterForStartup(this);
        inventory.OnLatePlayerLevelUp += _ => Refresh();
        // This event only lights the stairs; they go dark again through Refresh or a completed map
        // switch, which ask StationManager afresh.
        Stations.OnLoungeActionsAvailable += () => SetLoungeEntranceAlertState(true);
    }

    void Refresh()
    {
        // Until the entrance is due, the stairs stay inactive as the layout built them, and
        // TapArea stays null.
        if (!Stations.ShouldShowCatLoungeEntrance())
            return;

        Node.Child("Stairs").SetActive(true);
        SetCatLoungeOpen(Stations.IsCatLoungeUnlocked());
        SetLoungeEntranceAlertState(Stations.LoungeActionsAreAvailable());
    }
}
