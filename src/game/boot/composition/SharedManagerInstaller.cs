/*
 * Registers in one container the types that the café and the lounge both need. Install runs three
 * lists in turn: the tickables, then the managers, then the screen controllers. Each list is a
 * single chain of calls, every one handing on the container for the next, and only registers types
 * by class. A type belongs in exactly one list, and the binding chosen there settles how it lives:
 * ticked in list order, created up front, or left until something asks for it.
 */
namespace Pawlour;

/// <summary>Binds the managers and screen controllers that the café and the lounge share.</summary>
public static class SharedManagerInstaller
{
    /// <summary>
    /// The scope is filled in place and nothing is returned, so whoever calls this keeps the
    /// container and can add the bindings of its own scene to it.
    /// </summary>
    public static void Install(Container scope)
    {
        // Position in this list is behaviour, not tidiness: MenuManager ticks before
        // CustomerManager, and AchievementsManager ticks last, after the others have done their
        // work for the frame. Put a new tickable where its turn should come.
        BindTickables(scope);
        // LogHandlerManager shows why some of these are eager: it keeps only what is logged after
        // it has subscribed, so if it were created on first request, an error report would lack
        // the lines that led up to the error.
        BindManagers(scope);
        BindControllers(scope);
    }

    /// <summary>In the order in which they tick.</summary>
    static void BindTickables(Container scope) => scope
        .BindTickable<MenuManager>()
        .BindTickable<DeliveryManager>()
        .BindTickable<CustomerManager>()
        .BindTickable<CatManager>()
        .BindTickable<InteractionManager>()
        .BindTickable<MinigameManager>()
        .BindTickable<MiniInteractionManager>()
        .BindTickable<VIPManager>()
        .BindTickable<IGEventManager>()
        .BindTickable<AchievementsManager>();

    /// <summary>The eager ones work by listening, so they must exist although nothing asks for them.</summary>
    static void BindManagers(Container scope) => scope
        .BindEager<LogHandlerManager>()
        .BindSingle<PartLookupManager>()
        .BindSingle<ItemSelectionScrollViewManager>()
        .BindSingle<InventoryManager>()
        .BindSingle<FurnitureManager>()
        .BindSingle<FurniturePrompts>()
        .BindSingle<InputBlockerManager>()
        .BindSingle<ModalDialogueManager>()
        .BindSingle<ThoughtBubbleManager>()
        .BindSingle<ResourceManager>()
        .BindSingle<CollectibleManager>()
        .BindSingle<NavigationManager>()
        .BindSingle<ExpansionManager>()
        .BindSingle<HintsManager>()
        .BindSingle<WorldModes>()
        .BindSingle<PushNotificationManager>()
        .BindSingle<MinigameInitiatorManager>()
        .BindSingle<ItemManager>()
        .BindSingle<ShopManager>()
        .BindSingle<StatisticsManager>()
        .BindSingle<CurrencyFeedbackManager>()
        .BindSingle<GoalManager>()
        .BindSingle<GoalCreator>()
        .BindSingle<GamePauseManager>()
        .BindSingle<EnvironmentCustomisationManager>()
        .BindSingle<MailboxManager>()
        .BindEager<RatePromptManager>()
        .BindEager<MailboxUI>()
        .BindEager<NewsManager>()
        .BindEager<MCBManager>()
        .BindSingle<ShareIncentiveManager>()
        .BindEager<MapBoundsManager>()
        .BindSingle<MapContextManager>()
        .BindSingle<MapContextSwitchableManager>()
        .BindSingle<StationManager>()
        .BindSingle<BoostManager>()
        .BindEager<AdMouseManager>()
        .BindEager<LoungeSetFurnitureManager>()
        .BindSingle<SurveryOfferManager>()
        .BindEager<InterstitialManager>()
        .BindEager<LoginBonusManager>()
        .BindSingle<VideoPlayer>()
        .BindSingle<HelpCentreManager>()
        .BindSingle<AssetBundleManager>()
        .BindEager<SaveTroubleReporter>()
        .BindSingle<StartUpSequence>()
        .BindSingle<RewardFlights>()
        .BindSingle<DailyReset>();

    /// <summary>
    /// Three controllers here are eager: those for the snapshot mode, the tutorial and the HUD. The
    /// others are plain singles, so one that must react before anything has asked for it needs
    /// BindEager instead, or it will not be there to hear the event.
    /// </summary>
    static void BindControllers(Container scope) => scope
        .BindEager<SnapshotModeUIController>()
        .BindSingle<FurnitureModeUIController>()
        .BindSingle<CatSelectionUIController>()
        .BindSingle<CatInventoryUIController>()
        .BindSingle<CatInfoUIController>()
        .BindSingle<InputBlockerController>()
        .BindSingle<ModalDialogueController>()
        .BindSingle<MinigameController>()
        .BindSingle<CurrencyTooltipController>()
        .BindSingle<TooltipController>()
        .BindSingle<SettingsUIController>()
        .BindSingle<NewsUIController>()
        .BindSingle<GoalUIController>()
        .BindSingle<TovarinGameShelfController>()
        .BindEager<TutorialUIController>()
        .BindSingle<EventUIController>()
        .BindSingle<HubUIController>()
        .BindSingle<MewlottaClubMemberController>()
        .BindSingle<DeliveryMenuUIController>()
        .BindSingle<DeliveryRewardUIController>()
        .BindSingle<ShopCardUIController>()
        .BindSingle<ShopUIController>()
        .BindSingle<PopupPackController>()
        .BindSingle<DeliveryFeedbackUIController>()
        .BindEager<HUDUIController>()
        .BindSingle<GoalPopupUIController>()
        .BindSingle<LuckyCatUIController>()
        .BindSingle<StationInventoryUIController>()
        .BindSingle<StationInfoUIController>()
        .BindSingle<StationQueueUIController>()
        .BindSingle<LoungeRewardUIController>()
        .BindSingle<VIPInventoryUIController>()
        .BindSingle<VIPInfoUIController>()
        .BindSingle<InterstitialUIController>()
        .BindSingle<LoginBonusUIController>();
}
