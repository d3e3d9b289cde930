/*
 * Shows one of two halves according to membership and keeps it current while enabled. The
 * manager's events lead to Refresh, which reads everything again from the manager and holds no
 * copy of its own. A claim sends the waiting currency out as collectibles and then moves the
 * claimed date, which raises an event that redraws the gift as taken.
 */
namespace Pawlour.UI;

/// <summary>The club's corner of the shop: a member's daily gift, or for anybody else an invitation.</summary>
public sealed class MCBShopArea : Component
{
    const float ClaimedOpacity = 0.5f;

    static readonly Vector2 ClaimCollectibleOffset = new(0, 0.2f);

    [Inject] readonly MCBManager club = null!;
    [Inject] readonly MewlottaClubMemberController clubWindow = null!;
    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly PlatformServer server = null!;

    Node Rewards => field ??= Node.Child("Rewards");

    protected override void Awake()
    {
        Node.Child<CustomButton>("ClaimButton").RegisterEvent(Claim);
        Node.Child<CustomButton>("MemberYES").RegisterEvent(() => clubWindow.ShowUI());
        Node.Child<CustomButton>("MemberNOPE").RegisterEvent(Invite);
    }

    protected override void OnEnable()
    {
        club.OnCurrencyRewardStatusUpdated += Refresh;
        club.OnMCBDayTickOver += Refresh;
        club.OnMCBStatusChanged += Refresh;
        // Events raised while the corner was disabled were missed, so it has to be drawn afresh
        // here.
        Refresh();
    }

    protected override void OnDisable()
    {
        club.OnCurrencyRewardStatusUpdated -= Refresh;
        club.OnMCBDayTickOver -= Refresh;
        club.OnMCBStatusChanged -= Refresh;
    }

    /// <summary>
    /// Lets one handler fit three events with different arguments. The argument is dropped, since
    /// Refresh asks the manager.
    /// </summary>
    void Refresh<TNews>(TNews news) => Refresh();

    void Refresh()
    {
        Node.Child("MemberYES").SetActive(club.IsPlayerMCB());
        Node.Child("MemberNOPE").SetActive(!club.IsPlayerMCB());
        if (club.IsPlayerMCB())
            ShowGift();
        else
            ShowInvitation();
    }

    void ShowGift()
    {
        var isReady = club.DailyCurrencyIsAvailable();
        Node.Child<LocalizedText>("DailyRewardStatus").SetKeyAndUpdate(isReady ? "MCB_CURRENCY_READY" : "MCB_CURRENCY_UNAVAILABLE");
        Node.Child<LocalizedText>("DaysLeft/Text").FormatLabel("DAYS_LEFT_FORMATTABLE", $"{club.GetPortionalDaysOfMembershipRemaining()}");
        Node.Child<CustomButton>("ClaimButton").Interactable = isReady;
        Rewards.Get<CanvasGroup>()!.Alpha = isReady ? 1 : ClaimedOpacity;
        // After a claim the unclaimed amounts would be 0, so one day's gift is shown instead,
        // dimmed: 10, 50 and 100.
        foreach (var (index, line) in (isReady ? club.GetUnclaimedCurrencyRewards() : club.DailyRewards).Index())
            Rewards.Children[index].Get<PriceLabel>()!.Show(line.Currency, line.Quantity);
    }

    void ShowInvitation()
    {
        var isRenewal = club.GetCurrentMCBState() == MCBState.AwaitingRenewal;
        Node.Child<LocalizedText>("MCBLabel/Text").SetKeyAndUpdate(isRenewal ? "SPECIAL_DEAL" : "EXCLUSIVE");
        // The cat is pictured only as a lure for those who lack it; an owner sees the club's
        // picture.
        Node.Child<Image>("CatPortrait").Sprite = world.HasPlayerUnlockedCat(MCBManager.RewardCatID)
            ? Art.Get("hud/Pack_Club")
            : resources.GetSpriteForID(MCBManager.RewardCatID);
    }

    void Invite()
    {
        // Offline, a tap on the invitation does nothing.
        if (server.IsOnline())
            clubWindow.ShowUI();
    }

    void Claim()
    {
        foreach (var (index, line) in club.GetUnclaimedCurrencyRewards().Index())
        {
            var from = Rewards.Children[index].Child("Icon").Position + ClaimCollectibleOffset;
            var reward = collectibles.CreateCollectible(line.Currency, line.Quantity, from, autoCollect: true);
            (reward.ShouldShowAmountText, reward.IsSheetsOwn) = (false, true);
        }

        // Has to come after the loop, because it resets the unclaimed amounts that the loop pays
        // out.
        club.UpdateCurrencyClaimedDate();
    }
}
