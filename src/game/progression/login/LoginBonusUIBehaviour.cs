/*
 * Keeps the cards, the claim button and the countdown in step with the bonus manager, which holds
 * the real state. The button and a tap on the next day's card both end in OnClaimReward, which
 * pays, redraws and then animates. Update works only while shownSecond has a value, and redraws
 * the window once the wait is over.
 */
namespace Pawlour.UI;

/// <summary>The window of daily gifts, with a button when one is due and a countdown when it is not.</summary>
public sealed class LoginBonusUIBehaviour : StackedWindowBehaviour
{
    [Inject] readonly LoginBonusManager bonus = null!;

    /// <summary>The second on show, while the countdown runs.</summary>
    long? shownSecond;

    /// <summary>
    /// The order in the tree is the order of days: index 0 is day 1.
    /// </summary>
    List<LoginBonusReward> Slots => field ??= [.. Node.FindAllInChildren<LoginBonusReward>(includeInactive: true)];
    LocalizedText Status => field ??= Node.Child<LocalizedText>("Status");

    public override void RefreshPanel()
    {
        var (claimed, canClaim) = (bonus.GetDaysClaimed(), bonus.CanClaimReward());
        // With 3 days claimed, day 3 stays lit during the wait and day 4 lights up when it ends.
        // After the last day the number passes the end and no card is lit.
        var highlighted = bonus.IsClaimTimeReached() ? claimed + 1 : claimed;
        for (var day = 1; day <= Slots.Count; day++)
        {
            var slot = Slots[day - 1];
            slot.SetData(bonus.GetDataForDay(day)!);
            slot.SetClaimed(day <= claimed);
            slot.SetHighlighted(day == highlighted);
        }

        Node.Child("ClaimButton").SetActive(canClaim);
        Status.Node.SetActive(!canClaim);
        // Stops the countdown in Update; UpdateTimer below starts it again if there is still a
        // wait.
        shownSecond = null;
        if (bonus.IsComplete())
            Status.SetKeyAndUpdate("LOGIN_BONUS_COMPLETE");
        else if (!canClaim)
            UpdateTimer();
    }

    public void OnClaimReward()
    {
        if (!bonus.CanClaimReward())
            return;

        var gift = bonus.ClaimReward();
        RefreshPanel();
        // The claim has already raised the count, so the day just paid is the count itself, at
        // index count - 1.
        Slots[bonus.GetDaysClaimed() - 1].PlayRewardAnimation(Node.Child<RectNode>("FeedbackRoot"), gift);
    }

    public void OnRewardSlotClicked(LoginBonusData row)
    {
        if (row.Day == bonus.GetDaysClaimed() + 1)
            OnClaimReward();
    }

    protected override void Awake()
    {
        base.Awake();
        OnClick("ClaimButton", OnClaimReward);
        foreach (var slot in Slots)
            slot.Chosen += OnRewardSlotClicked;
    }

    protected override void Update()
    {
        if (shownSecond is null)
            return;

        if (bonus.IsClaimTimeReached())
            RefreshPanel();
        else if (bonus.GetSecondsUntilCanClaim() != shownSecond)
            UpdateTimer();
    }

    void UpdateTimer()
    {
        shownSecond = bonus.GetSecondsUntilCanClaim();

        // No time at all would be written as nothing.
        var left = TimeSpan.FromSeconds(Math.Max(1, shownSecond.Value));
        Status.FormatLabel("LOGIN_BONUS_COUNTDOWN", TimeManager.GetFriendlyTimeString(left));
    }
}
