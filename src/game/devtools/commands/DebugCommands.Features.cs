/*
 * Makes things happen on request: arrivals, minigames, goals, events, notifications, ads and
 * prompts. Most commands are a single call to a manager, while some only set a flag or a pending
 * customer on it. The world, the tables, the cats and the clock they use are injected in the other
 * part of the class. Ids given by hand go through Row, which throws on an unknown one before
 * anything is queued.
 */
using static Pawlour.MinigameType;

namespace Pawlour;

public sealed partial class DebugCommands
{
    [Inject] readonly MinigameManager minigames = null!;
    [Inject] readonly MiniInteractionManager miniInteractions = null!;
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly VIPManager vips = null!;
    [Inject] readonly GoalManager goals = null!;
    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly LoginBonusUIController loginBonus = null!;
    [Inject] readonly PushNotificationManager notifications = null!;
    [Inject] readonly VideoPlayer video = null!;
    [Inject] readonly InterstitialManager interstitials = null!;
    [Inject] readonly RatePromptManager ratePrompt = null!;
    [Inject] readonly ShareIncentiveManager shareIncentive = null!;
    [Inject] readonly AchievementsManager achievements = null!;

    public void IntroduceVIPCustomerHandler() => vips.NextCustomerShouldBeVIP = true;

    public void IntroduceVIPByID(string vipID) => vips.QueueVIPArrival(Row(data.VIPCustomerDB, vipID));

    public void ArriveUniqueCustomer() => customers.ForceUniqueCustomer = true;

    public void ArriveUniqueCustomerByID(string customerID)
    {
        // The lookup comes first, so an unknown id throws and leaves both the pending customer and
        // the flag as they were.
        customers.PendingUniqueCustomer = Row(data.UniqueCustomerDB, customerID);
        ArriveUniqueCustomer();
    }

    public void StartMiniInteraction() => miniInteractions.TriggerNewMiniInteraction();

    public void StopMinigamesHandler() => minigames.StopMinigames = true;

    /// <summary>Has the minigame offered by whoever usually offers it: the room, a customer with a cat, or a cat.</summary>
    public void TriggerMinigame(MinigameType type)
    {
        // The order of the tests sorts the types. The first three need no character, and any type
        // missing from both lists goes to the cats in the current room, so a new customer minigame
        // must be added to the second list. Coffee, for example, fails both tests and reaches the
        // last branch, which picks a random customer who has paired and is no VIP; if there is
        // none, nothing starts.
        if (type is OpenCompartments or RakeLeaves or WaterFlowers)
            minigames.StartBasicMinigame(type);
        else if (type is not (Coffee or MakeSalad or MakeSundae or MakeSmoothie or MakeWaffles or MakeCrepe or GivePastry))
            minigames.StartCatMinigame(cats.GetAllActiveCatsInCurrentRoom(), type);
        else if (world.GetAllCustomers().FindAll(guest => guest is { HasPaired: true, IsVIPInstance: false }).RandomItem() is { } customer)
            minigames.StartMinigame(customer, type);
    }

    public void RefreshDailyGoals() => goals.GetNewGoals(true);

    /// <summary>The event is in no table file, so it is gone at the next start.</summary>
    public void ForceTestEvent()
    {
        Log.Info("Forcing Test Event");

        // Any other event gives way to it, the menu's harvest too, which would otherwise carry on from the save.
        if (events.EventIsActive)
            events.CleanupEvent();

        // The row must be in the table before GameStarted, which is given no event and so has to
        // find it there. It starts at the current game time.
        data.InGameEventDB.Items.Add(TestEvent.StartingAt(clock.GetUnixTime()));
        events.GameStarted();
    }

    public void OpenLoginBonus() => loginBonus.ShowUI();

    public void TestAllNotifications() => notifications.TestAllNotifications();

    public void VideoAnalysis() => video.ShowIntegrationAnalysisResults();

    public void ForceShowInterstitial() => interstitials.ForceShowInterstitial();

    public void RateGameHandler() => ratePrompt.DebugForceShowRatePrompt();

    public void ToggleIncentivisedShare() => shareIncentive.ToggleIncentivisedShareRewardActive();

    public void ViewAchievementsDashboard() => achievements.ViewAchievementsDashboard();

    public void ResetAchievements() => achievements.ResetAchievements();

    /// <summary>
    /// Stops at a missing row with a message that names the table's type and the id; otherwise a
    /// null would travel on into a manager and fail far from the mistyped id.
    /// </summary>
    static T Row<T>(DataProvider<T> table, string id) where T : BaseData =>
        table.GetByID(id) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} row \"{id}\".");
}
