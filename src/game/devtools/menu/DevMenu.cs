using Pawlour.Tests;

namespace Pawlour.UI;

/// <summary>
/// The developer menu. Its buttons are bound to commands by their names; without the setting it stays empty. It is one
/// thing at a time with the screens: it can't be opened over one, a dialogue or a sheet alike, and the dialogues that its
/// commands raise wait for it to close.
/// </summary>
public sealed class DevMenu : Component, IDialogueHold
{
    const string BackTag = nameof(DevMenu);

    /// <summary>After a dialogue, before a tray.</summary>
    const int BackPriority = 300;

    public static readonly IReadOnlyList<string> VIPNumbers = [.. Enumerable.Range(1, 12).Select(number => $"{number:D3}")];
    public static readonly IReadOnlyList<string> UniqueNumbers = ["001", "014", "015", "016", "017", "018"];

    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly DebugCommands commands = null!;
    [Inject] readonly InputBlockerManager blockers = null!;
    [Inject] readonly BackButtonManager backButton = null!;
    [Inject] readonly ModalDialogueController dialogues = null!;
    [Inject] readonly UIManager screens = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly TooltipController tooltips = null!;
    [Inject] readonly CurrencyTooltipController counterTooltip = null!;

    /// <summary>Whether the page is up; without the setting it never is.</summary>
    public bool IsOpen => Node.Find("DevMenuPage") is { IsActive: true };

    public bool HoldsDialogues => IsOpen;

    Node Page => field ??= Node.Child("DevMenuPage");
    Node Tab => field ??= Node.Child("OpenDevMenu");

    public static Node Build() => Kit.Canvas("DevMenu", Depth.DevMenu).With(new DevMenu());

    protected override void Start()
    {
        Node.SetActive(settings.DevMenuEnabled);
        if (!settings.DevMenuEnabled)
            return;

        Node.AddChild(DevMenuLayout.Tab());
        Node.AddChild(DevMenuLayout.Page());
        foreach (var button in Node.FindAllInChildren<Button>(includeInactive: true))
            Prepare(button);

        // Each command finds its button by name: one that the layout lacks stops the menu here, rather than leaving it dead.
        foreach (var (name, command) in Commands().Concat(Checks()))
            Node.Child<Button>(name).Clicked += command;

        backButton.AddBackButtonAction(BackTag, Close, BackPriority);
        dialogues.AddHold(this);
        WhenDestroyed(() =>
        {
            backButton.RemoveBackButtonAction(BackTag);
            dialogues.RemoveHold(this);
        });
    }

    /// <summary>
    /// Whether a screen is up besides the HUD: every window, sheet, tray and dialogue is one while it shows, whether or
    /// not it dims the room.
    /// </summary>
    bool IsScreenUp => screens.ShownScreens.Exists(static screen => screen is not HUDUIController);

    // The tab sits over every blocker, a dialogue's too, so it goes while any screen is up rather than open over it, and
    // while a tooltip is open, as the counters' tooltips open upward over its corner.
    protected override void Update() => Tab.SetActive(!IsScreenUp && !tooltips.IsAnyOpen && !counterTooltip.IsShowing);

    void Prepare(Button button)
    {
        // The menu is needed most when the rest of the screen is stuck.
        blockers.AddObjectToUnblockedList(button.Node.Name);
        if (button.Node.Tag == DevMenuLayout.ClosesMenu)
            button.Clicked += () => Close();
    }

    // The event button shows the running event's own currency, which changes with the event.
    void Open()
    {
        Page.Child<Image>("GiveEventCurrency/Icon").Sprite = resources.GetSpriteFromCurrency(Currency.EventCurrency);
        Page.SetActive(true);
    }

    bool Close()
    {
        var wasOpen = IsOpen;
        Page.SetActive(false);
        return wasOpen;
    }

    Dictionary<string, Action> Commands()
    {
        var table = new Dictionary<string, Action>
        {
            ["OpenDevMenu"] = Open,
            ["GiveXPButton"] = commands.GiveXPButtonHandler,
            ["LevelUpButton"] = commands.LevelUpButtonHandler,
            ["GiveSCButton"] = commands.GiveSCButtonHandler,
            ["GiveHCButton"] = commands.GiveHCButtonHandler,
            ["GiveFCButton"] = commands.GiveFCHandler,
            ["GiveHearts"] = commands.GiveHeartsHandler,
            ["GiveCatHearts"] = commands.GiveCatHearts,
            ["GiveItems"] = commands.GiveItemsHandler,
            ["GiveFurnitureButton"] = commands.GiveFurnitureButtonHandler,
            ["GiveAllCatsButton"] = commands.GiveAllCatsHandler,
            ["GiveEventCurrency"] = () => commands.AddEventCurrencyHandler(DevMenuLayout.EventCurrencyGift),
            ["LevelUpAllCats"] = commands.LevelUpAllCats,
            ["Free Delivery"] = commands.FreeDelivery,
            ["ForceSave"] = commands.SaveHandler,
            ["ResetGameButton"] = commands.ResetGameButtonHandler,
            ["ForceOffline"] = commands.ForceOfflineMode,
            ["ForceCrash"] = DebugCommands.ForceNullPointerException,
            ["ErrorLog"] = commands.ViewErrors,
            ["RunKeyChainTest"] = DebugCommands.RunKeyChainTests,
            ["CheckKeyChainUserID"] = commands.CheckKeyChainUserID,
            ["StoreKeyChainUserID"] = commands.StoreKeyChainUserID,
            ["DeleteKeyChainUserID"] = commands.DeleteKeyChainUserID,
            ["StopMinigames"] = commands.StopMinigamesHandler,
            ["IntroduceVIPCustomer"] = commands.IntroduceVIPCustomerHandler,
            ["IntroduceUniqueCustomer"] = commands.ArriveUniqueCustomer,
            ["StartMiniInteractionButton"] = commands.StartMiniInteraction,
            ["CustomerViewer"] = commands.GoToCustomerViewerHandler,
            ["CatLoungeScene"] = commands.SwitchToCatLoungeScene,
            ["SwitchMap"] = commands.SwitchBetweenLoungeAndCafe,
            ["TestNotifications"] = commands.TestAllNotifications,
            ["VideoAnalysis"] = commands.VideoAnalysis,
            ["ForceShowInterstitial"] = commands.ForceShowInterstitial,
            ["RatePrompt"] = commands.RateGameHandler,
            ["ToggleShareIncentive"] = commands.ToggleIncentivisedShare,
            ["ViewAchievementsDashButton"] = commands.ViewAchievementsDashboard,
            ["ResetAchievementsButton"] = commands.ResetAchievements,
            ["RefreshDailyGoals"] = commands.RefreshDailyGoals,
            ["ForceTestEvent"] = commands.ForceTestEvent,
            ["OpenLoginBonus"] = commands.OpenLoginBonus,
            ["CheatTimeSeconds"] = commands.SkipSecondsButtonHandler,
            ["CheatTimeMinutes"] = commands.SkipMinutesButtonHandler,
            ["CheatTimeHour"] = commands.SkipHourButtonHandler,
            ["CheatTimeHours"] = commands.SkipHoursButtonHandler,
            ["CheatTimeDay"] = commands.SkipDayButtonHandler,
            ["CheatTimeWeek"] = commands.SkipWeekButtonHandler,
            ["CheatTimeRewind"] = commands.RewindDayButtonHandler,
            ["CheatTimeReset"] = commands.ResetCheatedTimeButtonHandler,
        };
        foreach (var number in VIPNumbers)
            table[$"IntroduceVIP{number}"] = () => commands.IntroduceVIPByID($"VIP_{number}");

        foreach (var number in UniqueNumbers)
            table[$"IntroduceUnique{number}"] = () => commands.ArriveUniqueCustomerByID($"CUST_{number}");

        foreach (var game in DevMinigame.All)
            table[game.ButtonName] = () => commands.TriggerMinigame(game.Type);

        return table;
    }

    Dictionary<string, Action> Checks()
    {
        var (shop, sharing) = (Page.Get<ShopTests>()!, Page.Get<SharingTests>()!);
        return new()
        {
            ["StartFakeEvent"] = Page.Get<EventTests>()!.StartFakeEvent,
            ["ForceNewGoals"] = Page.Get<GoalTests>()!.ForceNewGoals,
            ["AddShareIncentive"] = sharing.AddShapshotShareIncentive,
            ["RemoveShareIncentive"] = sharing.RemoveSnapshotShareIncentive,
            ["CheckCanGiveCat001"] = shop.CheckCanGiveCat001,
            ["CheckCanGiveCat032"] = shop.CheckCanGiveCat032,
            ["CheckCanGiveBasicFloor"] = shop.CheckCanGiveBasicFloor,
            ["CheckCanGiveLightFloor"] = shop.CheckCanGiveLightFloor,
            ["ForceNewShopItems"] = shop.ForceNewShopItems,
            ["SkipOneDay"] = shop.SkipOneDay,
            ["SkipOneWeek"] = shop.SkipOneWeek,
            ["ShopRatePrompt"] = shop.RatePrompt,
        };
    }
}
