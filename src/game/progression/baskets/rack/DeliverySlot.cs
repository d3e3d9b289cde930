/*
 * Shows one earned basket through its three states: waiting, counting down and ready to open. The
 * rack calls RefreshSlotCard to choose which parts show, and between refreshes Update redraws the
 * countdown as the seconds pass. Taps on the card and its buttons lead to DeliveryManager, and the
 * rack refreshes the cards when that manager reports a change. A new card must go through Hold
 * before anything else, because the other methods rely on DeliveryInstance.
 */
namespace Pawlour.UI;

/// <summary>One basket of the rack: a card that turns over until the basket has come, and then the basket itself.</summary>
public sealed class DeliverySlot : Component
{
    public const string HURRY_BASKET_TAG = "HURRY_BASKET_TAG"; // not content

    const float HURRY_LEVEL_REQ = 3;
    const int SecondsTooLateToHurry = 10;
    const float HalfFlipTime = 0.2f;
    const float ShakeTime = 0.25f;

    /// <summary>
    /// Seven turns of 0.25 seconds make a rattle of 1.75 seconds; the closing 0 leaves the basket
    /// upright.
    /// </summary>
    static readonly float[] ShakeAngles = [3, -3, 3, -3, 3, -3, 0];

    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly VideoPlayer videos = null!;
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly TutorialUIController tutorial = null!;
    [Inject] readonly DeliveryRewardUIController rewards = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly DeliveryContentsInfo.Factory contentsFactory = null!;

    Routine? shake;
    /// <summary>
    /// The cards all hear the same OnFinish with the same tag, so this tells the card that asked
    /// from the rest.
    /// </summary>
    bool askedForVideo;
    int shownSeconds;

    public event Action<DeliverySlot>? OnCardActivelyFlipped;

    public DeliveryInstance DeliveryInstance { get; private set; } = null!;

    /// <summary>Whether the back shows, or is about to.</summary>
    public bool IsTurnedOver { get; private set; }

    public bool IsWaiting => DeliveryInstance is { TimerIsCountingDown: false, IsOpenable: false };

    Node Card => field ??= Node.Child("DeliveryRoot");
    Node HurryButton => field ??= Node.Child("HurryButton");
    Node OpenEarlyButton => field ??= Node.Child("OpenEarlyDeliveryButton");
    bool MayPayToHurry => inventory.GetPlayerLevel() >= HURRY_LEVEL_REQ;

    /// <param name="isAnyCounting">Whether some basket is on its way, which puts a price on opening the waiting ones at once.</param>
    public void RefreshSlotCard(bool isAnyCounting)
    {
        var (isCounting, isReady) = (DeliveryInstance.TimerIsCountingDown, DeliveryInstance.IsOpenable);
        Show("Hanging", !isReady);
        Show("Arrived", isReady);
        if (isReady)
        {
            IsTurnedOver = false;
            // Refreshes can come often, and a shake already running is kept so that the basket
            // doesn't pop in again.
            if (shake is not { IsRunning: true })
                shake = StartRoutine(ShakeBasket());
            return;
        }

        // A waiting card may stay turned over through a refresh only while another basket counts
        // down; otherwise it goes back to its front.
        if (isCounting || !isAnyCounting)
            FlipCard(toBack: false);

        Show("BasketDescription", IsWaiting);
        Show("DeliveryTimer", IsWaiting);
        Show("TapToConfirm", IsWaiting && !isAnyCounting);
        Show("InTheQueue", IsWaiting && isAnyCounting);
        Show("StartDeliveryButton", IsWaiting);
        Show("ArrivesIn", isCounting);
        Show("Hurries", isCounting);
        OpenEarlyButton.SetActive(IsWaiting && isAnyCounting && MayPayToHurry);
        ShowPrice(OpenEarlyButton);
        // A basket that takes no time at all says so, as a countdown that has run out does, rather than leave its pill empty.
        Node.Child<Label>("DeliveryTimer/Text").Text = deliveries.GetReadableTimeRemainingStringForDelivery(DeliveryInstance);
        // Written again at each refresh because the event currency line depends on whether an
        // event is running now.
        Node.Child<DeliveryContentsInfo>("DeliveryContentsInfo").SetDeliverySlotFieldsForDeliveryID(DeliveryInstance.DeliveryID);
        if (isCounting)
            ShowCountdown();
    }

    public void HandleInput()
    {
        // The first tap on a waiting card shows its back and the second starts it. On a counting
        // card a tap turns the back away or, from the front, stands for the gem button while that
        // shows. The ready check comes first because such a basket can only be collected.
        if (DeliveryInstance.IsOpenable)
            CollectDelivery();
        else if (IsTurnedOver && IsWaiting)
            StartDelivery();
        else if (IsTurnedOver)
            FlipCard(toBack: false);
        else if (IsWaiting)
            ShowFace(back: true);
        else if (HurryButton.IsActive)
            TryToHurryDelivery(HurryButton);
    }

    public void CollectDelivery()
    {
        if (DeliveryInstance is not { IsOpenable: true, TimerIsCountingDown: false })
            return;

        // Opening the basket finishes the tutorial's step for it, so the step is marked first.
        tutorial.Mark(TrackedEvent.ClickedReadyBasket);
        deliveries.ClaimEarnedDelivery(DeliveryInstance);
    }

    public void ToggleMoreInfo()
    {
        // The rack turns the other cards to the front here; this card is left out, so IsTurnedOver
        // is still right for the next line.
        OnCardActivelyFlipped?.Invoke(this);
        FlipCard(toBack: !IsTurnedOver);
    }

    public void FlipCard(bool toBack)
    {
        // Refreshes ask for the front again and again; without this return they would restart the
        // turn.
        if (toBack == IsTurnedOver)
            return;

        IsTurnedOver = toBack;
        if (toBack)
            tutorial.Mark(TrackedEvent.FlipBasket);

        // A turn under way is dropped for the new one. The card narrows for 0.2 seconds, swaps
        // faces while it has no width, then widens again; the swap reads IsTurnedOver at that
        // moment, so it follows a ShowFace called meanwhile.
        this.KillTweens();
        Tween.Sequence(this)
            .Append(Card.TweenScaleX(0, HalfFlipTime).SetEase(Ease.InQuad))
            .AppendCallback(() => ShowFace(IsTurnedOver))
            .Append(Card.TweenScaleX(1, HalfFlipTime));
    }

    public void HandleHurryVideoInput()
    {
        if (!videos.IsVideoAvailable)
            return;

        // Set before the call, so that a finish raised from inside ShowVideo would still be taken
        // as this card's.
        askedForVideo = true;
        videos.ShowVideo(HURRY_BASKET_TAG, AdPlacement.HURRY_BASKET);
    }

    protected override void Update()
    {
        if (DeliveryInstance.TimerIsCountingDown && deliveries.GetTotalSecondsRemainingForDelivery(DeliveryInstance) != shownSeconds)
            ShowCountdown();
    }

    [Inject]
    void Initialise()
    {
        videos.OnFinish += OnVideoFinished;
        WhenDestroyed(() => videos.OnFinish -= OnVideoFinished);
        Node.Get<CustomButton>()!.RegisterEvent(HandleInput);
        Bind("StartDeliveryButton", HandleInput).PlayButtonSound = false;
        Bind("InfoButton", ToggleMoreInfo).SetAudioEvent(AudioEvent.SlideInShort);
        Bind("HurryButton", () => TryToHurryDelivery(HurryButton));
        Bind("OpenEarlyDeliveryButton", () => TryToHurryDelivery(OpenEarlyButton));
        Bind("VideoHurryButton", HandleHurryVideoInput);

        CustomButton Bind(string name, Action action)
        {
            var button = Node.Child<CustomButton>(name);
            button.RegisterEvent(action);
            return button;
        }
    }

    void Hold(DeliveryInstance basket)
    {
        DeliveryInstance = basket;
        // The row must exist; the rack leaves out baskets whose DeliveryInfoData is null.
        var row = basket.DeliveryInfoData!;
        var color = BasketStyle.ColorOf(row.Rarity);
        Node.Child<Image>("Basket").Sprite = Node.Child<Image>("BasketArrived").Sprite =
            resources.GetFrontAndBackSpritesFromDeliveryData(row).Back;
        Node.Child<Image>("Backdrop").Color = Theme.Wash(color);
        Node.Child<LocalizedText>("BasketDescription").SetKeyAndUpdate(resources.GetLocalizationKeyFromBasketRarity(row.Rarity));
        contentsFactory.Create(basket.DeliveryID, Node.Child("Contents"), RackLayout.ContentsWidth);
    }

    void Show(string part, bool shown) => Node.Child(part).SetActive(shown);

    void ShowFace(bool back)
    {
        IsTurnedOver = back;
        Show("MoreInfo", back);
        Show("DeliveryInfo", !back);
    }

    void ShowPrice(Node button) => button.Child<PriceLabel>("Price").Show(Currency.HC, deliveries.GetHurryPrice(DeliveryInstance));

    void ShowCountdown()
    {
        shownSeconds = deliveries.GetTotalSecondsRemainingForDelivery(DeliveryInstance);
        Node.Child<Label>("DeliveryCountingTimer").Text = deliveries.GetReadableTimeRemainingStringForDelivery(DeliveryInstance);

        // HasBeenHurried is set after a rewarded video, which withdraws the offer for this basket.
        var offersVideo = !DeliveryInstance.HasBeenHurried
            && videos.IsVideoAvailable
            && inventory.GetPlayerLevel() >= data.MiscConfigData.VideoBasketLevelRequirement;
        // With 11 seconds left the gem button can still show; at 10 it gives way to the words,
        // unless the video button takes their place.
        var isNearlyHere = shownSeconds <= SecondsTooLateToHurry;
        HurryButton.SetActive(MayPayToHurry && !isNearlyHere);
        ShowPrice(HurryButton);
        Show("OnItsWayText", !MayPayToHurry && !isNearlyHere);
        Show("NearlyHereText", isNearlyHere && !offersVideo);
        Show("VideoHurryButton", offersVideo);
        Node.Child<Label>("TimeText").Text = deliveries.IsDeliveryUnderHurryTime(DeliveryInstance)
            ? texts.GetString("DELIVERY_HURRY")
            : texts.Format("TIME_MINUTES_SHORT", $"-{DeliveryManager.VideoHurryTime.TotalMinutes}");
    }

    void StartDelivery()
    {
        audio.PlayAudioEvent(AudioEvent.StartDeliveryBasket);
        tutorial.Mark(TrackedEvent.StartBasket);
        deliveries.BeginEarnedDeliveryCountdown(DeliveryInstance);
    }

    void TryToHurryDelivery(Node button)
    {
        // Nothing is priced or paid until Confirm agrees. Both buttons that come here are made by
        // GemButton, which gives them the TwoTapConfirm this relies on.
        if (!button.Get<TwoTapConfirm>()!.Confirm())
            return;

        var price = deliveries.GetHurryPrice(DeliveryInstance);
        if (inventory.CanAfford(Currency.HC, price))
        {
            inventory.ModifyCurrency(Currency.HC, -price);
            deliveries.SpeedUpDelivery(DeliveryInstance);
        }
        else if (shop.IsShopUnlocked())
        {
            // A player who can't pay gets the prompt only once the shop is unlocked; before that
            // the tap changes nothing.
            dialogues.CreatePurchaseMoreCurrencyPrompt(Currency.HC);
        }
    }

    void OnVideoFinished(object? sender, VideoEventArgs video)
    {
        if (video.Tag != HURRY_BASKET_TAG || !askedForVideo)
            return;

        askedForVideo = false;
        if (!video.ShouldGiveReward)
        {
            videos.ExplainFailure(video);
            return;
        }

        // Marked before the speed-up, so that a refresh it sets off already sees the offer as
        // used.
        DeliveryInstance.HasBeenHurried = true;
        deliveries.SpeedUpDelivery(DeliveryInstance, DeliveryManager.VideoHurryTime);
    }

    /// <summary>
    /// Runs without an end of its own; the pop from half size to full happens once, before the
    /// loop. Sparkles are held back while rewards are showing, but the rattle goes on.
    /// </summary>
    IEnumerator ShakeBasket()
    {
        var basket = Node.Child("BasketArrived");
        basket.TweenScale(1, 0.4f).From(0.5f).SetEase(Ease.OutBack);
        while (true)
        {
            if (!rewards.RewardsShowing)
                Node.Child<ParticleEmitter>("BasketShakeParticles").Play();

            foreach (var angle in ShakeAngles)
                yield return basket.TweenRotate(angle, ShakeTime).SetEase(Ease.InOutQuad);

            yield return Wait.Seconds(Rng.Range(3, 7));
        }
    }

    public sealed class Factory : TemplateFactory<DeliverySlot>
    {
        public DeliverySlot Create(DeliveryInstance basket, Node parent)
        {
            var card = Spawn(parent);
            card.Hold(basket);
            return card;
        }

        protected override Node Template() => RackLayout.Slot();
    }
}
