/*
 * Fills the club's window for three states: stranger, member and lapsed member who may renew.
 * Awake writes what stays fixed while the window is open, such as perks and price, and
 * RefreshPanel writes what depends on the state. Joining goes through ShopManager, whose request
 * event disables both buttons and whose complete or failed event enables them again. A cat gained
 * while the window was open is celebrated as it closes.
 */
namespace Pawlour.UI;

/// <summary>What the club offers, told to a stranger, to a member, or to one whose membership has just ended.</summary>
public sealed class MewlottaClubMembershipPanel : WindowBehaviour
{
    public const string PurchaseMCBShopPackID = "MCBSubscription";

    /// <summary>
    /// Used only for the wording beside the price; changing it does not change how many days a
    /// purchase gives.
    /// </summary>
    const int MembershipDays = 30;

    [Inject] readonly MCBManager club = null!;
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly CatInventoryCard.Factory catCards = null!;

    /// <summary>The club's cat, if the player did not have it when the window opened.</summary>
    CatInfoData? promisedCat;

    bool HasCat => world.HasPlayerUnlockedCat(MCBManager.RewardCatID);

    /// <summary>
    /// Safe to repeat: it sets each state-dependent part outright, on or off, and does not rely on
    /// what was shown before.
    /// </summary>
    public override void RefreshPanel()
    {
        var state = club.GetCurrentMCBState();
        var isMember = state == MCBState.Member;
        Write("Ribbon/Title", state == MCBState.AwaitingRenewal ? "MCB_RENEW_TITLE" : "MEWLOTTA_CLUB_MEMBERSHIP");
        Write("Description", state switch
        {
            MCBState.Member => "MCB_CURRENT_MEMBER_DESCRIPTION",
            MCBState.AwaitingRenewal => "MCB_RENEW_DESCRIPTION",
            _ => "MEMBER_NO_DESCRIPTION",
        });

        var daysLeft = club.GetPortionalDaysOfMembershipRemaining();
        Node.Child("DaysLeft").SetActive(isMember);
        Node.Child<Label>("DaysLeft/Days").Text = $"{daysLeft}";
        Write("DaysLeft/Words", daysLeft == 1 ? "DAY_LEFT" : "DAYS_LEFT");

        // A member sees the club card even if the cat was promised at opening, so the preview
        // gives way once the purchase succeeds.
        var showsCat = !isMember && promisedCat != null;
        Node.Child("CatPreview").SetActive(showsCat);
        Node.Child("ClubCard").SetActive(!showsCat);
        Node.Child("MembershipPrice").SetActive(!isMember);
        Node.Child("MCBLabel").SetActive(state == MCBState.NonMember);
        Node.Child("BuySubscription").SetActive(state == MCBState.NonMember);
        Node.Child("Renew").SetActive(state == MCBState.AwaitingRenewal);
    }

    public override void CleanUpBeforeHideUI()
    {
        ReleaseBlocker();
        // Both conditions are needed: the first rules out a cat owned before the window opened,
        // the second a window closed without getting it.
        if (promisedCat != null && HasCat)
            cats.UnlockCatAndDoFeedback(new CatInstance(promisedCat));
    }

    protected override void Awake()
    {
        // Null also when the database has no such cat, in which case the club card is shown and
        // nothing is celebrated.
        promisedCat = HasCat ? null : data.CatsDB.GetByID(MCBManager.RewardCatID);
        if (promisedCat != null)
            catCards.Create(promisedCat, Node.Child("CatPreview")).DirectShowCard(promisedCat);

        ShowPerks("InstantCurrencyRoot", club.InstantRewards, club.InstantRewardCurrencyNames);
        ShowPerks("DailyCurrencyRoot", club.DailyRewards, club.DailyRewardCurrencyNames);
        Node.Child<LocalizedText>("MembershipPrice/Words").FormatLabel("DAY_MEMBERSHIP", $"{MembershipDays}");
        // Without a row for the membership pack, the price tag keeps the text it was built with.
        if (data.ShopPackDB.GetByID(PurchaseMCBShopPackID) is { } membership)
            Node.Child<Label>("MembershipPrice/Price/Text").Text = shop.StorePriceOf(membership);
        OnClick("BuySubscription", Join);
        OnClick("Renew", Join);
        RefreshPanel();
        club.OnMCBDayTickOver += HandleMCBDayTickOver;
        club.OnMCBStatusChanged += HandleMCBStatusChanged;
        shop.OnPurchaseRequest += HoldButtons;
        shop.OnPurchaseComplete += FreeButtons;
        shop.OnPurchaseFailed += FreeButtons;
    }

    public override bool HoldsRewardFlights => true;

    protected override void Start() => RaiseBlocker(BlockerLayer.HUDandWorld, tapToClose: true, Node);

    /// <summary>
    /// The manager and the shop outlive this window, so handlers left attached would go on touching
    /// its nodes after it is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        club.OnMCBDayTickOver -= HandleMCBDayTickOver;
        club.OnMCBStatusChanged -= HandleMCBStatusChanged;
        shop.OnPurchaseRequest -= HoldButtons;
        shop.OnPurchaseComplete -= FreeButtons;
        shop.OnPurchaseFailed -= FreeButtons;
    }

    void HandleMCBDayTickOver(int daysLeft) => RefreshPanel();

    void HandleMCBStatusChanged(MCBState state) => RefreshPanel();

    void HoldButtons(object sender, ShopEventArgs purchase) => SetButtonsLive(false);

    void FreeButtons(object sender, ShopEventArgs purchase) => SetButtonsLive(true);

    /// <summary>
    /// Sets both buttons together, although at most one is visible, because Join tests only
    /// BuySubscription whichever of them was tapped.
    /// </summary>
    void SetButtonsLive(bool isLive)
    {
        Node.Child<CustomButton>("BuySubscription").Interactable = isLive;
        Node.Child<CustomButton>("Renew").Interactable = isLive;
    }

    // Held while any purchase is under way, and gone once the player is a member, so that a second tap cannot join twice.
    void Join()
    {
        if (!Node.Child<CustomButton>("BuySubscription").Interactable)
            return;

        shop.Purchase(PurchaseMCBShopPackID);
        // Shows the outcome at once, where the manager's own status event would wait for its next
        // check.
        RefreshPanel();
    }

    void Write(string path, string key) => Node.Child<LocalizedText>(path).SetKeyAndUpdate(key);

    /// <summary>
    /// Pairs the icons, rewards and pictures by index, so both lists need at least as many entries
    /// as there are icons. Quantities are written with digit grouping and no decimals, so 1000
    /// reads 1,000 in English.
    /// </summary>
    void ShowPerks(string root, IReadOnlyList<ItemInfoInstance> rewards, IReadOnlyList<string> pictures)
    {
        foreach (var (index, perk) in Node.Child($"{root}/Icons").Children.Index())
        {
            perk.Child<Image>("Icon").Sprite = resources.GetSpriteFromCurrency(pictures[index]);
            perk.Child<Label>("Value").Text = $"{rewards[index].Quantity:n0}";
        }
    }
}
