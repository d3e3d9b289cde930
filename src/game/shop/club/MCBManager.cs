/*
 * Keeps the membership's rules, while its dates and active flag are stored in WorldManager. Buying
 * days goes through AppendDaysToMCB, which extends a running membership or starts a new one. Tick
 * compares the current days and state with those last announced and raises events on a difference,
 * so the windows need not poll. When no days are left it calls EndMCB, which pays the unclaimed
 * gifts and opens the period for renewal.
 */
namespace Pawlour.Managers;

/// <summary>Runs the club membership: its days, its daily gift, and the offer to renew when it ends.</summary>
public sealed class MCBManager : IGameStartable, IGameTickable
{
    public const string RewardCatID = "CAT_107";
    public const int HoursOfMCBRenewal = 24;

    const float CheckPeriod = 1;

    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly StartableManager startables = null!;

    float lastCheckTime;
    long announcedUnclaimedDays;
    /// <summary>
    /// Null until the first check, so that check announces the days left even when they are 0.
    /// </summary>
    int? announcedDaysLeft;
    MCBState announcedState;

    public event Action<List<ItemInfoInstance>>? OnCurrencyRewardStatusUpdated;
    public event Action<int>? OnMCBDayTickOver;
    public event Action? OnMCBEnded;
    public event Action<MCBState>? OnMCBStatusChanged;

    /// <summary>
    /// Matched by index with DailyRewardCurrencyNames and with the price labels in the shop corner,
    /// so the order must stay the same in each.
    /// </summary>
    public IReadOnlyList<ItemInfoInstance> DailyRewards { get; } = [new(Currency.HC, 10), new(Currency.SC, 50), new(Currency.Tokens, 100)];
    public IReadOnlyList<string> DailyRewardCurrencyNames { get; } = ["Vidozered_02", "Fish_02", "Token_01"];
    public IReadOnlyList<ItemInfoInstance> InstantRewards { get; } =
        [new(Currency.HC, 100), new(Currency.SC, 500), new(Currency.Tokens, 1000)];
    public IReadOnlyList<string> InstantRewardCurrencyNames { get; } = ["Vidozered_03", "Fish_03", "Token_02"];

    DateTime Now => clock.GetLocalisedTime();

    public bool IsPlayerMCB() => world.GetIsPlayerMCB();

    /// <summary>
    /// The flag decides membership, not the expiry date, so a lapsed member counts as Member until
    /// EndMCB has run. After that, renewal is on offer for 24 hours from the stored countdown date.
    /// </summary>
    public MCBState GetCurrentMCBState() => IsPlayerMCB() ? MCBState.Member
        : Now < world.GetMCBRenewalCountdownDate().AddHours(HoursOfMCBRenewal) ? MCBState.AwaitingRenewal
        : MCBState.NonMember;

    /// <summary>
    /// Counted from the start date, so an extension raises the number of days and leaves the start
    /// alone: 30 days and 30 more end 60 days after the same start.
    /// </summary>
    public DateTime GetMCBExpirationDate() => world.GetMCBLastRenewalDate().AddDays(world.GetMCBDaysRenewedFor());

    public TimeSpan GetRemainingMCBTime() => GetMCBExpirationDate() - Now;

    /// <summary>The days left, counting the one that is under way.</summary>
    public int GetPortionalDaysOfMembershipRemaining() => GetRemainingMCBTime() is { Ticks: > 0 } left ? left.Days + 1 : 0;

    /// <summary>Never negative, so a clock that was set back takes nothing away.</summary>
    public long GetNumDaysBonusCurrencyLeftUnclaimed() => Math.Max(0, (Now - world.GetMCBLastBonusCurrencyClaimedDate()).Days);

    /// <summary>
    /// Two whole days unclaimed give 20, 100 and 200. With none the three lines are still returned,
    /// with quantity 0. Membership is not checked, which lets EndMCB call this after clearing the
    /// flag.
    /// </summary>
    public List<ItemInfoInstance> GetUnclaimedCurrencyRewards()
    {
        var days = (int)GetNumDaysBonusCurrencyLeftUnclaimed();
        return [.. DailyRewards.Select(line => new ItemInfoInstance(line.Currency, line.Quantity * days))];
    }

    public bool DailyCurrencyIsAvailable() => IsPlayerMCB() && GetNumDaysBonusCurrencyLeftUnclaimed() > 0;

    public void AppendDaysToMCB(int days)
    {
        Log.Info($"Appending days: {days}");
        if (IsPlayerMCB())
            world.RenewMCBForDays(world.GetMCBDaysRenewedFor() + days);
        else
            RenewMCBForDays(days);
    }

    /// <summary>Starts a membership from today, with today's gift ready to claim.</summary>
    public void RenewMCBForDays(int days)
    {
        // Set before the shop reload below, which asks IsPlayerMCB when it decides whether to
        // stock the club's furniture slot.
        world.SetMCBActiveStatus(true);
        // Yesterday's midnight is at least 24 hours ago at any time today, so one whole day counts
        // as unclaimed.
        UpdateBonusCurrencyClaimedDate(Now, -1);
        UpdateMCBStartedDate(Now, 0);
        world.RenewMCBForDays(days);
        AnnounceRewards();
        shop.ForceReloadShop(blockPopups: true);
    }

    /// <summary>Ends the membership, and pays whatever was not claimed.</summary>
    public void EndMCB()
    {
        world.SetMCBActiveStatus(false);
        world.SetMCBRenewalCountdownDate(TimeManager.Midnight(Now));
        foreach (var line in GetUnclaimedCurrencyRewards())
            items.GiveItem(line, shouldAccountForCurrencyModifiers: false);

        // Must follow the payment: once the claimed date is today, the unclaimed lines come to 0.
        UpdateCurrencyClaimedDate();
        OnMCBEnded?.Invoke();
    }

    /// <summary>Marks the gift as claimed up to today. Paying it is the caller's job.</summary>
    public void UpdateCurrencyClaimedDate()
    {
        UpdateBonusCurrencyClaimedDate(Now, 0);
        AnnounceRewards();
    }

    /// <summary>
    /// Dates are cut to midnight so that the next gift falls due when the day turns, not 24 hours
    /// after the last claim.
    /// </summary>
    public void UpdateBonusCurrencyClaimedDate(DateTime date, int dayOffset) =>
        world.SetMCBLastBonusCurrencyClaimedDate(TimeManager.Midnight(date, dayOffset));

    public void UpdateMCBStartedDate(DateTime time, int dayOffset) => world.SetMCBLastRenewalDate(TimeManager.Midnight(time, dayOffset));

    public void WipeMCB()
    {
        world.WipeMCB();
        OnMCBEnded?.Invoke();
    }

    public void GameStarted()
    {
        AnnounceRewards();
        // Records the loaded state without raising an event, so that Tick reports only later
        // changes.
        announcedState = GetCurrentMCBState();
    }

    public void Tick()
    {
        if (Time.SinceStart - lastCheckTime < CheckPeriod)
            return;

        lastCheckTime = Time.SinceStart;
        // Read before EndMCB can run, so the change of state that it causes is announced at the
        // next check.
        var (daysLeft, state) = (GetPortionalDaysOfMembershipRemaining(), GetCurrentMCBState());
        if (announcedUnclaimedDays < GetNumDaysBonusCurrencyLeftUnclaimed())
            AnnounceRewards();

        if (daysLeft != announcedDaysLeft)
        {
            announcedDaysLeft = daysLeft;
            OnMCBDayTickOver?.Invoke(daysLeft);
        }

        if (daysLeft == 0 && IsPlayerMCB())
            EndMCB();

        if (state != announcedState)
        {
            announcedState = state;
            OnMCBStatusChanged?.Invoke(state);
        }
    }

    [Inject]
    void Initialize()
    {
        startables.RegisterForStartup(this);
        startables.RegisterForTickUpdates(this);
    }

    void AnnounceRewards()
    {
        // Recorded before the event goes out, so Tick does not announce the same count again.
        announcedUnclaimedDays = GetNumDaysBonusCurrencyLeftUnclaimed();
        OnCurrencyRewardStatusUpdated?.Invoke(GetUnclaimedCurrencyRewards());
    }
}
