/*
 * Works out when the next daily gift is due and pays it. Progress is two saved values, the number
 * of days claimed and the time of the last claim, and whether a gift is due follows from these,
 * the clock and the size of the gift table. The window is offered at game start, and again when a
 * tutorial or dialogue that held it back is hidden.
 */
namespace Pawlour.Managers;

/// <summary>The ladder of daily gifts: one rung every twenty hours, however long the player stays away.</summary>
public sealed class LoginBonusManager : IGameStartable
{
    /// <summary>
    /// In seconds: 72000 / 3600 is 20 hours, so a claim at 08:00 opens the next just after 04:00
    /// the following day.
    /// </summary>
    public const int TIME_BETWEEN_CLAIMS = 72000;
    public const int MINIMUM_LEVEL = 3;

    [Inject] readonly DataManager data = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly LoginBonusUIController screen = null!;
    [Inject] readonly TutorialUIController tutorial = null!;
    [Inject] readonly ModalDialogueController dialogues = null!;
    [Inject] readonly OfferQueue offers = null!;

    bool isWaitingToShow;

    InventoryInstance Saved => world.GetInventory();

    public int GetDaysClaimed() => Saved.LoginBonusDay;

    public int GetDayCount() => data.LoginBonusDataDB.Items.Count;

    public bool IsComplete() => GetDaysClaimed() >= GetDayCount();

    public DateTime GetLastClaimedTime() => Saved.LoginBonusClaimedTime;

    public DateTime GetCanClaimTime() => GetLastClaimedTime().AddSeconds(TIME_BETWEEN_CLAIMS);

    /// <summary>Negative once the time has passed.</summary>
    public long GetSecondsUntilCanClaim() => (long)(GetCanClaimTime() - clock.GetTime()).TotalSeconds;

    /// <summary>
    /// Strictly later, so at the exact moment this is still false although the seconds left are
    /// already 0.
    /// </summary>
    public bool IsClaimTimeReached() => clock.GetTime() > GetCanClaimTime();

    public bool CanClaimReward() => !IsComplete() && IsClaimTimeReached();

    public LoginBonusData? GetDataForDay(int day) => data.LoginBonusDataDB.Items.Find(row => row.Day == day);

    /// <summary>Gives the next day's gift, and answers what it held.</summary>
    public List<ItemInfoInstance> ClaimReward()
    {
        if (!CanClaimReward())
        {
            Log.Error("Tried to claim a login bonus reward when it cannot be claimed!");
            return [];
        }

        // Days count from 1: with 3 claimed, row 4 is paid. Count and time are written before the
        // gift is handed out, so CanClaimReward is already false by then.
        var day = GetDaysClaimed() + 1;
        (Saved.LoginBonusDay, Saved.LoginBonusClaimedTime) = (day, clock.GetTime());
        return items.GiveItem(GetDataForDay(day)!.Reward);
    }

    public void GameStarted() => TryShowLoginBonusUI();

    public void TryShowLoginBonusUI()
    {
        // The wait is tested last because the test also sets isWaitingToShow, which should record
        // only an offer that was otherwise ready.
        if (CanClaimReward() && Saved.Level >= MINIMUM_LEVEL && !ShouldWaitToShowUI())
            offers.Offer(screen, () => screen.ShowUI());
    }

    /// <summary>Whether another screen holds the offer back, in which case it is made again when that screen goes.</summary>
    public bool ShouldWaitToShowUI() =>
        isWaitingToShow = tutorial.IsShowing || dialogues.ContainsOrIsShowingDialogueOfType<ModalDialogueBase>();

    [Inject]
    void Initialise(StartableManager startables)
    {
        startables.RegisterForStartup(this);
        tutorial.OnHidden += OnMenuHidden;
        dialogues.OnHidden += OnMenuHidden;
    }

    void OnMenuHidden(object? sender, EventArgs args)
    {
        if (isWaitingToShow)
            TryShowLoginBonusUI();
    }
}
