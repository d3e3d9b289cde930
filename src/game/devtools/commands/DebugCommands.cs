/*
 * Carries out the commands that change currencies, items, cats, game time, the save, the
 * connection, the key chain and the map or scene. A command typically reads the world or the data
 * tables and hands the change to the manager in charge. SaveHandler, the game reset and LeaveFor
 * ask for a save themselves; the other commands make no such call here.
 */
namespace Pawlour;

/// <summary>What the developer menu can do. This part changes the save and the device; the other makes things happen.</summary>
public sealed partial class DebugCommands : Component
{
    const string FreeBasketID = "F1";
    /// <summary>
    /// LevelUpAllCats raises cats up to this level and leaves those already there alone.
    /// </summary>
    const int HighestGiftedCatLevel = 10;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly PersistenceManager persistence = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly MapContextManager maps = null!;
    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly KeyChainManager keyChain = null!;
    [Inject] readonly PlayerAccountManager accounts = null!;
    [Inject] readonly ErrorHandlerManager errors = null!;

    bool IsInLounge => maps.CurrentMapContext == MapID.Lounge;

    /// <summary>
    /// Grows with the player: level 7 gives 700 XP.
    /// </summary>
    public void GiveXPButtonHandler() => inventory.ModifyCurrency(Currency.XP, (int)inventory.GetPlayerLevel() * 100);

    public void LevelUpButtonHandler() => inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel());

    public void GiveSCButtonHandler() => inventory.ModifyCurrency(Currency.SC, 50);

    public void GiveHCButtonHandler() => inventory.ModifyCurrency(Currency.HC, 50);

    public void GiveFCHandler() => inventory.ModifyCurrency(new TransactionInstance(Currency.Tokens, 100, Time.LocalNow));

    public void GiveHeartsHandler()
    {
        // The lounge gives a flat 1000 of its own hearts. Elsewhere the gift is the gap to the
        // number needed, so 30 held of 80 gives 50; when more is held than needed, the change is
        // negative.
        if (IsInLounge)
            inventory.ModifyCurrency(Currency.CatHearts, 1000);
        else
            inventory.ModifyCurrency(Currency.Hearts, inventory.GetHeartsNeeded() - inventory.GetCurrency(Currency.Hearts));
    }

    public void AddEventCurrencyHandler(int amount) => inventory.ModifyCurrency(Currency.EventCurrency, amount);

    public void GiveCatHearts() => world.GetAllCats().ForEach(cat => cat.IncrementTotalHeartsEarned(50));

    /// <summary>
    /// Builds one list with 50 of each upgrade item, so the inventory receives them in a single
    /// call.
    /// </summary>
    public void GiveItemsHandler() => inventory.ModifyItems(data.UpgradeItemDB.Items.ConvertAll(item => new UpgradeItemProxy(item.ID, 50)));

    public void GiveFurnitureButtonHandler() => furniture.GiveAllFurniture();

    public void GiveAllCatsHandler() => cats.GiveAllCats();

    public void LevelUpAllCats()
    {
        // A cat at level 0 is skipped, level 9 becomes 10 and level 10 stays. The filter runs as
        // the loop advances, but a cat is raised after it has been tested, so it gains one level a
        // call.
        foreach (var cat in world.GetAllCats().Where(cat => cat.Level is > 0 and < HighestGiftedCatLevel))
            cat.Level++;
    }

    public void FreeDelivery() => deliveries.AddFreeDelivery(new DeliveryInstance(data.DeliveryInfoDB.GetByID(FreeBasketID), slotIndex: 0));

    public void SkipSecondsButtonHandler() => clock.CheatTime(TimeSpan.FromSeconds(30));

    public void SkipMinutesButtonHandler() => clock.CheatTime(TimeSpan.FromMinutes(5));

    public void SkipHourButtonHandler() => clock.CheatTime(TimeSpan.FromHours(1));

    public void SkipHoursButtonHandler() => clock.CheatTime(TimeSpan.FromHours(8));

    public void SkipDayButtonHandler() => clock.CheatTime(TimeSpan.FromDays(1));

    public void SkipWeekButtonHandler() => clock.CheatTime(TimeSpan.FromDays(7));

    public void RewindDayButtonHandler() => clock.CheatTime(TimeSpan.FromDays(-1));

    /// <summary>
    /// Cancels the total by adding its opposite: after skips of one day and eight hours the total
    /// is 32 hours, and minus 32 brings it to zero.
    /// </summary>
    public void ResetCheatedTimeButtonHandler() => clock.CheatTime(-world.GetCheatedTime());

    public void SaveHandler() => persistence.SaveGame();

    public void ResetGameButtonHandler()
    {
        // The flag is kept in the world, so it must be set before the save to be part of it. The
        // running world is not replaced here; the reset is left to the next load.
        world.WorldInstance.ShouldResetStateOnLoad = true;
        persistence.SaveGame();
    }

    public void ForceOfflineMode()
    {
        // Read once, before the switch, so that the message and the branch agree. The message
        // names the state being entered, not the one being left.
        var isOnline = server.IsOnline();
        Log.Info(isOnline ? "OFFLINE!" : "ONLINE!");
        if (isOnline)
            server.GoOffline();
        else
            server.GoOnline();
    }

    /// <summary>
    /// The default of a class is null, so the call throws a NullReferenceException, which gives the
    /// error handling something to catch; the exclamation mark only quiets the compiler.
    /// </summary>
    public static void ForceNullPointerException() => default(Node)!.Destroy();

    public void ViewErrors() => errors.DisplayError(next: false);

    public static void RunKeyChainTests() => KeyChainTests.RunKeyChainTests();

    /// <summary>
    /// Writes the word null when no id is stored, which keeps that case apart from an empty id.
    /// </summary>
    public void CheckKeyChainUserID() => Log.Info($"userID: {keyChain.GetUserID() ?? "null"}");

    public void StoreKeyChainUserID() => keyChain.StoreUserID(accounts.AccountID);

    public void DeleteKeyChainUserID() => keyChain.ClearUserID();

    /// <summary>
    /// Any map other than the lounge leads to the lounge.
    /// </summary>
    public void SwitchBetweenLoungeAndCafe() => maps.RequestContextSwitch(IsInLounge ? MapID.Cafe : MapID.Lounge);

    public void GoToCustomerViewerHandler() => LeaveFor(CustomerViewerScene.Name);

    public void SwitchToCatLoungeScene() => LeaveFor(CatLoungeInstaller.SceneName);

    /// <summary>Saves first, since the café is rebuilt from the save on the way back.</summary>
    public void LeaveFor(string scene)
    {
        // The order matters: the drag ends first so that the save is made with no piece in hand,
        // and the scene is loaded only after the save has been asked for.
        furniture.ResetDraggingFurniture();
        persistence.SaveGame(onUserDataSaveSuccessful: null);
        Runtime.Current.Scenes.Load(scene);
    }
}
