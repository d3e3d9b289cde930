/*
 * Runs the screen from a press on the cat's belly to the prize and the boosts it pays for. Roll
 * settles the whole exchange in the inventory and then starts the reveal, whose events move the
 * cat, update the counters and finally refresh the cards and the reward button. Awake joins these
 * parts by events, and AnimateIn redraws everything before the sheet comes in. The inventory holds
 * the real amounts; what the screen shows may lag behind until the reveal reaches the right
 * moment.
 */
namespace Pawlour.UI;

/// <summary>The lucky cat's screen, where cat hearts become station items and station items become boosts.</summary>
public sealed class LuckyCatUIBehaviour : SheetBehaviour
{
    const float QuietTimeBeforeHint = 5;

    // The hint to tap the belly is looked at again once a second, and at each press: not every frame.
    const float HintCheckInterval = 1;
    const float BalanceCountTime = 1;
    const float RosetteSpinTime = 2.5f;

    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly MapContextManager maps = null!;
    [Inject] readonly LoungeRewardUIController rewardScreen = null!;
    [Inject] readonly LoungeSetFurnitureManager furnitureTrack = null!;

    /// <summary>
    /// The last press on the belly or the end of the last reveal, whichever came later, in seconds
    /// since the start.
    /// </summary>
    double lastPressTime;
    float sinceHintChecked;

    /// <summary>
    /// The layout builds one card for each of these, in this order, and hands it the ID to look up
    /// its boost by.
    /// </summary>
    public static IReadOnlyList<string> BoostIDs { get; } = ["BOOST_001", "BOOST_002", "BOOST_003", "BOOST_004"];

    /// <summary>
    /// True while a reveal or the opening of the curtains is running.
    /// </summary>
    public bool WaitingForSequenceToComplete => Reveal.IsPlaying || Curtains.IsOpening;

    public LuckyCatReveal Reveal => field ??= Node.Child<LuckyCatReveal>("Reveal");

    protected override RectNode Slider => field ??= Node.Child<RectNode>("Sheet");

    BoostCurtains Curtains => field ??= Node.Child<BoostCurtains>("Curtains");

    List<LuckyCatBoostCard> BoostCards => field ??= Node.FindAllInChildren<LuckyCatBoostCard>();

    List<LuckyCatItemCountObject> Counters => field ??= Node.FindAllInChildren<LuckyCatItemCountObject>();

    CountingLabel Balance => field ??= Node.Child<CountingLabel>("Balance");

    Node TapHint => field ??= Node.Child("TapHint");

    Node RewardButton => field ??= Node.Child("RewardButton");

    public bool CanBuyItem() => inventory.CanAffordLuckyCatRoll();

    public void RefreshUI()
    {
        ShowWall();
        RefreshPrice();
        UpdateBoostCards();
        Curtains.Refresh();
        Counters.ForEach(counter => counter.InitialiseElements());
        SetupLoungeRewardIcon();
        Pose("Idle_Release");
    }

    /// <summary>The alcove is papered like the room's wall.</summary>
    public void ShowWall()
    {
        // Without a wall of its own in this room, the alcove keeps the picture it has.
        if (world.GetCustomisationID(FurnitureType.WorldWall, maps.CurrentMapContext) is { Length: > 0 } wall)
            Node.Child<Image>("Wall").Sprite = resources.GetSpriteFromEnvironmentID(wall);
    }

    public void SetupLoungeRewardIcon()
    {
        var rosette = RewardButton.Child("Rosette");
        // The spin never ends by itself, so the old one is stopped and the rosette set upright
        // before a new one may start. Otherwise each call while a piece is ready would add another
        // spin.
        rosette.KillTweens();
        rosette.LocalRotation = 0;
        RewardButton.SetActive(furnitureTrack.IsMoreLoungeBonusFurnitureAvailable());

        var isReady = furnitureTrack.CurrentTargetReadyToClaim();
        // Once the track has run out, nothing is ready and the required rolls are -1, so the text
        // may read 3/-1, but the button has been hidden above.
        RewardButton.Child<Label>("Text").Text = isReady
            ? texts.GetString("CLAIM")
            : $"{inventory.GetCurrentLoungeSetFurniturePulls()}/{furnitureTrack.GetRollsRequiredForCurrentTarget()}";
        if (isReady)
            rosette.TweenRotate(-720, RosetteSpinTime).SetLoops(Tween.Forever);
    }

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        RaiseBlocker(BlockerLayer.World);
        RefreshUI();
        yield return base.AnimateIn(controller);
        // Waits for the sheet's own animation, so that the curtains do not open while it is still
        // coming in.
        Curtains.OpenIfDue();
    }

    public override void CleanUpBeforeHideUI() => ReleaseBlocker();

    protected override void Awake()
    {
        var belly = OnClick("BellyButton", Roll);
        belly.Pressed += PressBelly;
        belly.Released += ReleaseBelly;
        OnClick("RewardButton", () => rewardScreen.ShowUI());
        Reveal.Offered += () => Pose("Wave", AudioEvent.LuckyCat_ArmMove);
        Reveal.Collected += RefreshCounters;
        Reveal.Finished += FinishRoll;
        foreach (var card in BoostCards)
        {
            // Turns the tapped card over and all the others back to the front. If the tapped card
            // already shows its info, the condition is false for every card, and it turns back as
            // well.
            card.Tapped += () => BoostCards.ForEach(other => other.FlipCard(other == card && !card.ShowsInfo));
            // The boosts draw on one shared stock, so a purchase or activation on one card can
            // change what the others offer.
            card.StockChanged += UpdateBoostCards;
            card.StockChanged += RefreshCounters;
        }

        // Hearts may still be flying in when the screen opens.
        inventory.OnCurrencyModified += HandleCurrencyModified;
        // Without this the inventory would go on calling a destroyed screen.
        WhenDestroyed(() => inventory.OnCurrencyModified -= HandleCurrencyModified);
    }

    protected override void Update()
    {
        sinceHintChecked += Time.DeltaTime;
        if (sinceHintChecked >= HintCheckInterval)
            CheckTapHint();
    }

    void CheckTapHint()
    {
        sinceHintChecked = 0;
        // A player who has never rolled gets the hint without the wait. For others, a last press
        // at 20 seconds allows it from the first check at 25 or later.
        var isIdle = Time.SinceStart - lastPressTime >= QuietTimeBeforeHint || inventory.GetLuckyCatTotalPulls() == 0;
        TapHint.SetActive(isIdle && !Reveal.IsPlaying && CanBuyItem());
    }

    /// <summary>Everything is paid and given here; what follows is only the show.</summary>
    void Roll()
    {
        // Read before the roll changes anything, so the price charged is the one in force at the
        // tap.
        var price = inventory.GetCatHeartsNeededForNextRoll();
        // The item is drawn last, only when a roll can go ahead, and if none comes back the player
        // pays nothing.
        if (Reveal.IsPlaying || !CanBuyItem() || items.GetRandomStationUpgradeItem() is not { } item)
            return;

        inventory.ModifyItem(item, 1);
        inventory.ModifyCurrency(Currency.CatHearts, -price);
        inventory.IncrementCurrentLoungeSetFurniturePulls();
        // The heart flies from the icon in the cost pill to the cat's belly, so both positions are
        // read as the show starts.
        Reveal.Play(item, Node.Child("Cost/Heart").Position, Node.Child("Belly").Position);
        statistics.SendEvent(TrackedEvent.UseLuckyCat);
    }

    void FinishRoll()
    {
        // Counts as a press, so the hint stays away for another 5 seconds after the card has
        // closed.
        lastPressTime = Time.SinceStart;
        // The item and the roll were booked in Roll, but the cards and the reward button show them
        // only now. The item counters were already updated at the tap that collected the prize.
        UpdateBoostCards();
        SetupLoungeRewardIcon();
        RewardButton.TweenPunchScale(0.3f, 0.5f, vibrato: 7, elasticity: 0.2f);
    }

    void PressBelly()
    {
        lastPressTime = Time.SinceStart;
        // With the press time just renewed, this hides the hint at once, unless the player has
        // never rolled.
        CheckTapHint();
        if (CanBuyItem())
        {
            Pose("Press", AudioEvent.LuckyCat_Button);
            return;
        }

        // Too few hearts for a roll: the cost shakes instead. Finishing any earlier shake first
        // lets quick presses each start from the proper scale.
        var cost = Node.Child("Cost");
        cost.CompleteTweens();
        cost.TweenShakeScale(0.1f, 0.5f, vibrato: 10, randomness: 20);
        Pose("Release");
    }

    void ReleaseBelly()
    {
        // During a reveal the cat's pose is left to the show, which has it wave when the heart
        // arrives.
        if (!Reveal.IsPlaying && CanBuyItem())
            Pose("Release");
    }

    void Pose(string clip, AudioEvent? sound = null)
    {
        Node.Child<SkeletonAnimation>("Figure").State.SetAnimation(0, clip, loop: false);
        if (sound is { } played)
            Audio.PlayAudioEvent(played);
    }

    /// <summary>
    /// Runs for a change in any currency; the receipt is not looked at, as RefreshPrice reads the
    /// balance itself.
    /// </summary>
    void HandleCurrencyModified(TransactionReceiptInstance receipt) => RefreshPrice();

    void RefreshPrice()
    {
        var hearts = inventory.GetCurrency(Currency.CatHearts);
        Balance.Node.Get<Label>()!.Color = CanBuyItem() ? Theme.Ink : Theme.Brick;
        Node.Child<Label>("Cost/Price/Text").Text = texts.Format("LUCKYCAT_PRICE", inventory.GetCatHeartsNeededForNextRoll());
        // A label standing at zero jumps straight to the balance, while any other value counts to
        // it over a second.
        if (Balance.Value == 0)
            Balance.Show(hearts);
        else
            Balance.CountTo(hearts, BalanceCountTime);
    }

    void UpdateBoostCards() => BoostCards.ForEach(card => card.RefreshCardDetails());

    /// <summary>
    /// Counters whose amount has not changed do nothing, so only the items that were gained or
    /// spent flash.
    /// </summary>
    void RefreshCounters() => Counters.ForEach(counter => counter.RefreshElements());
}
