/*
 * Runs the event window from the event manager's live state. Awake wires the claim buttons,
 * tooltips and subscriptions, and from then on a currency change, a status change or a claim leads
 * to RefreshPanel, which redraws the counters, rows, milestones and highlights. The tier index
 * ties these together: a row or milestone uses its RewardIndex to find its prize in
 * Row.TierRewards, and Claim passes the same index to the item manager.
 */
namespace Pawlour.UI;

/// <summary>The window of an event with tiers, where its prizes are looked at and claimed.</summary>
public sealed class RegularEventUIBehaviour(IGEventData row) : EventUISceneBehaviour(row)
{
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly TooltipController tooltips = null!;

    public override void RefreshPanel()
    {
        // HandleStatusUpdated calls this whatever the new status is, so a window whose event is
        // not running keeps what it last showed.
        if (!IsRunning)
            return;

        var rewards = Row.TierRewards;
        var goal = Events.SumOfTargets(Events.GetCurrentRewardTier(), Events.NumCompletions);
        Node.Child("CurrencyCounter").Child<Label>("CurrencyValue").Text = $"{Events.CurrentEventCurrencyQuantity:n0}";
        Node.Child("GoalProgress").Child<Label>("CurrencyValue").Text = $"{goal:n0}";
        Node.Child<EventBoosterPanel>("EventBooster").Refresh(Row);
        ShowHighlights(rewards);
        foreach (var item in Node.FindAllInChildren<RewardItem>())
            item.Show(rewards[item.RewardIndex]);
        foreach (var milestone in Node.FindAllInChildren<Milestone>())
            milestone.Show(rewards[milestone.RewardIndex]);
    }

    public override void CleanUpBeforeHideUI()
    {
        tooltips.HideAllTooltips();
        base.CleanUpBeforeHideUI();
    }

    protected override void Awake()
    {
        base.Awake();
        OnClick("BoosterShopButton", GoShopping);
        // Each pass of the loop has its own item, so each handler claims the tier of its own row.
        foreach (var item in Node.FindAllInChildren<RewardItem>())
            item.Node.Child<CustomButton>("ClaimButton").RegisterEvent(() => Claim(item.RewardIndex));

        var tooltip = Node.Child<EventRewardsTooltip>("EventRewardsTooltip");
        foreach (var milestone in Node.FindAllInChildren<Milestone>())
        {
            // The milestones share one tooltip, so Fill looks the prize up when it is called and
            // not while Awake runs.
            milestone.Node.Child("RewardImage").Add(new TooltipTarget
            {
                TargetTooltip = tooltip,
                CatcherDepth = Depth.Window + 1,
                Fill = () => tooltip.Describe(Row.TierRewards[milestone.RewardIndex]),
            });
        }

        Events.OnEventCurrencyModified += RefreshPanel;
        Events.OnEventStatusUpdated += HandleStatusUpdated;
    }

    protected override void OnDestroy()
    {
        Events.OnEventCurrencyModified -= RefreshPanel;
        Events.OnEventStatusUpdated -= HandleStatusUpdated;
    }

    // When the last prize is a basket, the tiers start again only once that has been unpacked.
    void HandleStatusUpdated(bool isActive) => RefreshPanel();

    /// <summary>The grandest of the prizes that are not baskets stand in the scenery.</summary>
    void ShowHighlights(List<string> rewards)
    {
        // Views that an earlier refresh switched off must be found again, or they could not come
        // back.
        var views = Node.FindAllInChildren<HighlightedReward>(includeInactive: true).ToList();
        // Numbering comes before filtering so that each prize keeps its real tier. With basket,
        // cat, sofa, basket, cat and two views, tiers 2 and 4 are left.
        var prizes = rewards.Index()
            .Where(prize => Gift.One(prize.Item).ItemType is ItemType.Furniture or ItemType.Cats)
            .TakeLast(views.Count)
            .ToList();
        foreach (var (place, view) in views.Index())
            view.Node.SetActive(place < prizes.Count);
        foreach (var (view, (tier, id)) in views.Zip(prizes))
            view.Show(id, isEarned: Events.HasPlayerClaimedReward(tier) || Events.NumCompletions > 0);
    }

    void Claim(int tier)
    {
        // The button shows the state of the last refresh, so a press asks again before anything is
        // given.
        if (!IsRunning || !Events.IsRewardWaiting(tier))
            return;

        items.GiveEventReward(tier, isSuccessivePlaythrough: Events.NumCompletions > 0, showAnimation: true);
        RefreshPanel();
    }

    void GoShopping()
    {
        TriggerOnRequestCloseUI();
        menus.OpenShop(ShopPackType.Event);
    }
}
