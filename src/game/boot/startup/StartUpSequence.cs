namespace Pawlour.Managers;

/// <summary>Turns the loaded save into a running café, a step a frame so that the loading screen keeps moving.</summary>
public sealed class StartUpSequence
{
    const string FirstCatID = "CAT_001";
    const int StartingFish = 5;
    const int BusyCafeAboveLevel = 5;
    const float SettlingSeconds = 1;

    // The loops over stations and customers wait a frame after each one, so that a café of many never holds up a frame;
    // but most of them cost next to nothing, and a frame each would keep the loading screen up the better part of a second.
    const double StepSliceSeconds = 0.015;

    /// <summary>Logged as the loading screen starts to lift, so that whoever watches the log knows the café is playable.</summary>
    public const string OpenMessage = "The café is open.";

    /// <summary>So that a new player's first free basket comes well before the usual wait is up.</summary>
    static readonly TimeSpan FreeBasketHeadStart = TimeSpan.FromHours(2.6);

    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly PlayerAccountManager accounts = null!;
    [Inject] readonly PersistenceManager persistence = null!;
    [Inject] readonly SaveTroubleReporter saveTrouble = null!;
    [Inject] readonly KeptCopyReporter keptCopies = null!;
    [Inject] readonly SaveRepair repair = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly AssetBundleManager bundles = null!;
    [Inject] readonly StartableManager startables = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly AnalyticsManager analytics = null!;
    [Inject] readonly AchievementsManager achievements = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly ExpansionManager expansions = null!;
    [Inject] readonly NavigationManager navigation = null!;
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly EnvironmentCustomisationManager environment = null!;
    [Inject] readonly StationManager stations = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly CatBehaviour.Factory catFactory = null!;
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly InteractionManager interactions = null!;
    [Inject] readonly MiniInteractionManager miniInteractions = null!;
    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly MinigameManager minigames = null!;
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly BoostManager boosts = null!;
    [Inject] readonly GoalManager goals = null!;
    [Inject] readonly PushNotificationManager notifications = null!;
    [Inject] readonly HelpCentreManager helpCentre = null!;
    [Inject] readonly VideoPlayer video = null!;
    [Inject] readonly LoadingScreenUI loadingScreen = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly ModalDialogueController dialogueController = null!;
    [Inject] readonly FurnitureModeUIController furnitureMode = null!;
    [Inject] readonly UIManager ui = null!;
    [Inject] readonly CatSelectionUIController catSelection = null!;
    [Inject] readonly CatInventoryUIController catInventory = null!;
    [Inject] readonly ShopUIController shopScreen = null!;

    WorldInstance Save => world.WorldInstance;

    /// <param name="beginLoops">Called once the game has started.</param>
    public IEnumerator Run(Action beginLoops)
    {
        var isNewGame = Save.IsNewSave;
        loadingScreen.DrawOnlyCover(true);
        yield return RebuildWorld();

        SetUpSystems();
        yield return null;

        deliveries.DeliveryInitialization();
        yield return null;

        if (isNewGame)
            WelcomeNewPlayer();

        yield return null;

        StartGame();
        yield return null;

        beginLoops();
        if (inventory.GetPlayerLevel() > BusyCafeAboveLevel)
        {
            customers.SetWaitingCustomerPosition(moveCustomersToPositionsImmediately: true);
            yield return Paced.Steps(customers.PopulateWaitingArea(spawnCustomersInPlace: true), StepSliceSeconds);
        }

        saveTrouble.ReportLoadTrouble();
        keptCopies.ReportKeptCopies();
        if (isNewGame)
        {
            dialogues.CreateFirstTimePlayingDialogue();
            yield return Wait.Until(() => dialogueController.CurrentModalPanel != null);
        }

        OpenForBusiness();
        yield return Wait.While(() => furnitureMode.IsShowing || catSelection.IsShowing || catInventory.IsShowing);

        analytics.LogAnalytic(TrackedEvent.PostLoadGameScene);

        // The café's art is made behind the cover, over the second that the café settles anyway, without holding up a
        // frame; the cover lifts only once every piece is in place, so the first frame a player sees of the café is whole.
        loadingScreen.LetInBehind();
        yield return Wait.Seconds(SettlingSeconds);
        if (loadingScreen.ArtInPlace() is { } artInPlace)
            yield return artInPlace;

        LiftCurtain();
    }

    IEnumerator RebuildWorld()
    {
        data.LoadDataBlobs();
        repair.Run();
        furniture.ReadSavedRigsAhead();
        yield return bundles.RegisterBundleManifestFromStreamingAssets();

        minigames.InitializeMinigameStates();
        yield return null;

        furniture.CheckForNewFurniture();
        yield return null;

        inventory.UpdateCachedLevel();
        inventory.RefreshExpansionLevels();
        expansions.UpdateBoundsFromUnlockedAreas();
        yield return null;

        navigation.RefreshCurrentBounds();

        // The cats' step is one of the longest of the start, and this one has time to spare.
        catFactory.Prepare();
        yield return null;

        furniture.CreateLoadedFurnitureInstancesInWorld();
        yield return null;
        yield return Paced.Steps(stations.RunLoadStations(), StepSliceSeconds);

        cats.CreateLoadedCatInstancesInWorld();
        yield return null;
        yield return Paced.Steps(stations.RunLoadStationInteractions(), StepSliceSeconds);
        yield return Paced.Steps(customers.CreateLoadedCustomerInstancesInWorld(), StepSliceSeconds);

        interactions.InitializeLoadedCatInteractionInstances();
        yield return null;

        collectibles.InitializeLoadedCollectibleInstances();
        yield return null;
    }

    void SetUpSystems()
    {
        var hasFreeBasket = world.GetAllFreeDeliveries().Count > 0;
        if (hasFreeBasket || deliveries.IsVideoHurryableDeliveryRunning() || deliveries.IsReadyForFreeVideoDelivery())
            video.RequestVideo();

        environment.LoadCustomisations();
        statistics.SetupEventLists();
        goals.Setup();
        notifications.Setup(false);
        helpCentre.InitialiseHelpCentreMenuActions(
            accounts.UserGameData, accounts.AccountInformation, settings.iosBuildNumber, settings.androidVersionCode);
        minigames.CheckIfPlayerEligibleForMinigames();
        if (Save.IsNewSave)
            StockNewSave();

        GiveWhatOlderSavesLack();
        OpenLedger();
        inventory.CheckForUnlockedCats();
    }

    void StockNewSave()
    {
        furniture.GiveNewGameFurniture();
        world.InitializeInventory(data.UpgradeItemDB.Items);
        world.GetFreeDeliveryTrackerInstance().LastDeliveryArrivedTime = clock.GetTime() - FreeBasketHeadStart;
        data.MarkAnalyticsDB.Items.ForEach(world.AddToWaitMarkList);
    }

    void GiveWhatOlderSavesLack()
    {
        if (Take(ref Save.ShouldGiveWallCustomisations))
            furniture.GiveNewGameFurniture(onlyWallDecorations: true);

        if (Take(ref Save.ShouldGiveCatLoungeCustomisations))
        {
            furniture.GiveNewGameFurniture(onlyCatLounge: true);
            furniture.GiveCatLoungeWallAndFloor();
        }

        if (Take(ref Save.ShouldUpdateSaveForNewVistasAndEntrances))
        {
            furniture.UpdateSaveForNewVistaAndEntrances();
            environment.LoadCustomisations();
        }

        static bool Take(ref bool flag) => Interlocked.Exchange(ref flag, false);
    }

    /// <summary>Tells the server, once, how many gems its count starts from.</summary>
    void OpenLedger()
    {
        // In place of a save that can't be read stands an empty purse, and its nought would wipe the player's count.
        var purse = world.GetInventory();
        if (purse.HCHasBeenBalancedToServer || !persistence.DataValid)
            return;

        purse.HCHasBeenBalancedToServer = true;
        server.InitialiseHCBalance("GameStart", (int)purse.HC, reply => purse.LastHCTransaction = (int)reply.hc_transaction_id);
    }

    void WelcomeNewPlayer()
    {
        notifications.CancelAllNotifications();
        customers.CheckForCustomerArrival = false;
        inventory.ModifyCurrency(Currency.SC, StartingFish);
        world.GetInventory().firstTimePlaying = false;
        customers.CheckForCustomerArrival = true;

        // The check for unlocked cats may have brought it already.
        if (!world.HasPlayerUnlockedCat(FirstCatID))
            cats.CreateCatFromInstance(new CatInstance(data.CatsDB.GetByID(FirstCatID)!) { Level = 0 });
    }

    void StartGame()
    {
        startables.GameStarted();
        customers.CheckAllCustomersShouldBeInGame();
        miniInteractions.CheckIfPlayerEligibleForMiniInteractions(inventory.GetPlayerLevel());
        if (world.GetLastUniqueCustomerArrivalTime() == DateTime.MinValue)
            world.SetLastUniqueCustomerArrivalTime(clock.GetTime());

        // A pause saves from this frame on, and a save that still counted as new would be given its gifts again.
        Save.IsNewSave = false;
    }

    void OpenForBusiness()
    {
        Save.SavedGameVersion = GameVersion.Text;
        customers.CheckForCustomerArrival = true;
        ui.ResizeCanvases();
        persistence.StartSaveLoop();
        furnitureMode.LoadUIWithoutShowing();
        catSelection.LoadUIWithoutShowing();
        catInventory.LoadUIWithoutShowing();
        shopScreen.LoadUIWithoutShowing();
        boosts.RefreshBoostLevels();
    }

    /// <summary>
    /// The stairs to the lounge, the player's cats as the tray and the collection show them, and the pictures of the screens
    /// loaded ahead, as they will open.
    /// </summary>
    IEnumerable<Sprite> FirstSights() =>
        LoadingScreenLayout.LoungeDrawings()
            .Concat(cats.GetAllAdoptedCats().Select(cat => CatPortraits.Get(cat.Info.ResourceTag)))
            .Concat(new UISceneController[] { shopScreen, catSelection, catInventory, furnitureMode }.SelectMany(PicturesOf));

    static IEnumerable<Sprite> PicturesOf(UISceneController screen) =>
        screen.UIBehaviour?.Node.FindAllInChildren<Image>().Select(image => image.Sprite).OfType<Sprite>() ?? [];

    void LiftCurtain()
    {
        loadingScreen.ForceLoadingScreen = false;
        loadingScreen.Hide(fade: true, LoadingScreenMode.Normal);
        Log.Info(OpenMessage);
        Routine.Start(StartUpWarmUp.CompileAhead(FirstSights()));
        achievements.DoSetup();
        items.ConvertOldItemsToPersonalityItems();
    }
}
