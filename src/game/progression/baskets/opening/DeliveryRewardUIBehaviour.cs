/*
 * Runs a basket's opening as one coroutine, started by AnimateIn: it waits for the swipe that
 * opens the basket, reveals the rewards in turn on the one large card, clears the stage, deals the
 * summary and stamps multipliers on it. Taps reach the coroutine through a flag that it polls,
 * while pulls go straight to the basket. A free basket may end with the offer of a video, whose
 * finish event gives the rewards once more and stamps the cards again; otherwise the way out is
 * shown at once.
 */
namespace Pawlour.UI;

/// <summary>A basket's opening: the swipe, its cards one by one, and a summary. It only shows what has been given already.</summary>
public sealed class DeliveryRewardUIBehaviour : UIBehaviour
{
    public const string VIDEO_TAG = "DELIVERY_REWARD"; // not content

    const int VideoMultiplier = 2;
    const float HintDelay = 2;
    const float FadeTime = 0.5f;
    const float BadgeDelay = 0.2f;
    const float PayoutDelay = 0.5f;
    const float PauseBetweenBadges = 0.1f;
    const float PauseBetweenCards = 0.04f;
    const float SpecialTextTime = 0.25f;
    const float SpecialTextStay = 2;

    [Inject] readonly DeliveryRewardUIController screen = null!;
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly VideoPlayer videos = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly TutorialUIController tutorial = null!;
    [Inject] readonly DeliveryRewardCard.Factory cardFactory = null!;

    readonly List<DeliveryRewardCard> summary = [];
    /// <summary>
    /// Holds only multipliers above 1, by kind of item, so a kind that is missing counts as 1.
    /// Reveal fills it and StampMultipliers reads it.
    /// </summary>
    readonly Dictionary<ItemType, float> multipliers = [];
    IReadOnlyList<DeliveryRewardBase> rewards = [];
    /// <summary>
    /// Cleared at the start of each reveal and not between its steps, so one tap while the card
    /// rises or counts both cuts the count short and sends the card away.
    /// </summary>
    bool wasTapped;

    public RewardBasket Basket => field ??= Node.Child<RewardBasket>("Basket");

    RewardRevealCard Card => field ??= Node.Child<RewardRevealCard>("AnimationCardHolder");
    Label SpecialText => field ??= Node.Child<Label>("SpecialText");
    Node TapToContinue => field ??= Node.Child("TapToContinue");
    Node VideoOffer => field ??= Node.Child("RewardMultiplierButtons");

    // The show runs by itself and not as the entrance, so that the back key can leave at any point.
    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        RaiseBlocker(BlockerLayer.HUDandWorld);
        rewards = deliveries.DeliveryRewardCards;
        Node.Get<CanvasGroup>()!.TweenFade(1, 0.2f).From(0);
        StartRoutine(Run(isFree: screen.CurrentDeliveryEventArgs?.DeliveryType == DeliveryType.Free));
        yield break;
    }

    public override void CleanUpBeforeHideUI()
    {
        // The show runs apart from the entrance, so leaving midway has to stop it here, or it
        // would go on revealing cards on a hidden screen. The blocker raised in AnimateIn is
        // released with it.
        StopAllRoutines();
        ReleaseBlocker();
    }

    public void MultiplyRewards(int multiple)
    {
        // Starts at 1 because the rewards have been given once already: a multiple of 2 gives them
        // one more time. Currency modifiers are left out, so that this payout is not boosted
        // again.
        for (var payout = 1; payout < multiple; payout++)
        {
            foreach (var reward in rewards)
                items.GiveItem(reward.GiftItemInstance, shouldAccountForCurrencyModifiers: false);
        }

        // Hiding the offer also closes the door to a second payout, since OnVideoFinished ignores
        // videos while the offer is inactive.
        VideoOffer.SetActive(false);
        Node.Child<ParticleEmitter>("SpecialParticles").Play();
        StartRoutine(Celebrate());

        IEnumerator Celebrate()
        {
            yield return StampMultipliers(multiple, PayoutDelay);
            ShowTapToClose();
        }
    }

    public void ShowTapToClose()
    {
        Node.Child("Close").SetActive(true);
        TapToContinue.SetActive(true);
    }

    /// <summary>
    /// Polls once a frame, and brings up the hint after more than two seconds of waiting. A
    /// condition that already holds ends the wait without a frame's pause, and the hint is hidden
    /// on the way out in either case.
    /// </summary>
    static IEnumerator WaitWithHint(Func<bool> isDone, Node hint)
    {
        for (var waited = 0f; !isDone(); waited += Time.DeltaTime)
        {
            if (waited > HintDelay && !hint.IsActive)
            {
                hint.SetActive(true);
                hint.FindInChildren<TextEffects>()!.RestartEffect();
            }

            yield return null;
        }

        hint.SetActive(false);
    }

    [Inject]
    void Initialise()
    {
        var surface = Node.Child<DeliveryRewardFastForwardButtron>("Surface");
        surface.Pulled += Basket.Pull;
        surface.Released += Basket.LetGo;
        surface.Tapped += () => wasTapped = true;
        OnClick("MultiplyRewardsButton", ShowVideo);
        videos.OnFinish += OnVideoFinished;
        // The video player's event would otherwise keep calling this screen after its nodes are
        // destroyed.
        WhenDestroyed(() => videos.OnFinish -= OnVideoFinished);
    }

    IEnumerator Run(bool isFree)
    {
        Basket.FlyIn(deliveries.LastDelivery);
        var hand = Node.Child("SwipeHand");
        hand.TweenLocalMoveY(260, 1.1f).SetRelative().SetEase(Ease.InOutQuad).SetLoops(Tween.Forever, LoopType.Restart);
        yield return WaitWithHint(() => Basket.IsOpen, Node.Child("SwipeUpToOpen"));

        // Drops empty rewards, and event currency while no event is running. The list is made
        // once, before the first reveal, so that the summary shows the same cards with the same
        // faces even if the event ends meanwhile.
        var shown = rewards
            .Where(reward => reward.Amount > 0 && (reward.Currency != Currency.EventCurrency || events.EventIsActive))
            .Select(reward => (Reward: reward, Face: RewardFace.Of(reward, resources, events.ActiveIGEvent)))
            .ToList();
        foreach (var (reward, face) in shown)
            yield return Reveal(reward, face);

        yield return ClearStage();
        yield return DealSummary(shown);
        // With a factor of 1, only kinds that had a multiplier of their own get a badge here.
        yield return StampMultipliers(1, BadgeDelay);
        // The offer brings its own decline button, so the general way of closing is held back
        // until the video has paid.
        if (isFree && videos.IsVideoAvailable)
        {
            VideoOffer.SetActive(true);
            VideoOffer.Child<LocalizedText>("MultiplyRewardsButton/Text").FormatLabel("VIDEO_BUTTON_REWARD", $"{VideoMultiplier}");
        }
        else
        {
            ShowTapToClose();
        }
    }

    IEnumerator Reveal(DeliveryRewardBase reward, RewardFace face)
    {
        tutorial.Mark(TrackedEvent.ClickRewardInBasket);
        Audio.PlayAudioEvent(AudioEvent.CollectItem);
        // The first multiplier seen for a kind is kept, and later cards of that kind do not change
        // it.
        if (reward.AmountModifier > 1)
            multipliers.TryAdd(face.Kind, reward.AmountModifier);

        wasTapped = false;
        Basket.Hiccup();
        Node.Child<ParticleEmitter>("CardSparkles").Play();
        // Called for each reward, even one without an item, because it also clears the text left
        // by the card before.
        Herald(reward.CatUpgradeItem);
        yield return Card.Rise(reward, face);
        yield return Card.CountUp(reward, () => wasTapped);
        yield return WaitWithHint(() => wasTapped, TapToContinue);
        yield return Card.Shrink();
        Audio.PlayAudioEvent(AudioEvent.SlideOutShort);
    }

    /// <summary>Makes a fuss of an item that is new to the player, or very rare.</summary>
    void Herald(UpgradeItemData? item)
    {
        SpecialText.KillTweens();
        SpecialText.Node.LocalScale = Vector2.Zero;
        var discovered = world.GetInventory().DiscoveredItemIDs;
        // The order of the cases matters: a legendary item that is also undiscovered is announced
        // as new. A null item matches none of the first three and gets no text.
        var (key, color) = item switch
        {
            not null when !discovered.Contains(item.ID) => ("NEW_ITEM_NOTIFICATION", Theme.Gold),
            { Rarity: ItemRarity.Epic } => ("EPIC_ITEM_NOTIFICATION", Theme.Lilac),
            { Rarity: ItemRarity.Legendary } => ("LEGENDARY_ITEM_NOTIFICATION", Theme.Gold),
            _ => (null, default),
        };
        if (key == null)
            return;

        // Recorded at once, so that a second card with the same item in this basket is not
        // announced as new. A key was chosen only for an item that is not null.
        if (!discovered.Contains(item!.ID))
            discovered.Add(item.ID);

        var particles = Node.Child<ParticleEmitter>("SpecialParticles");
        particles.Colors = [color, Color.White];
        SpecialText.Color = color;
        SpecialText.Node.Get<LocalizedText>()!.SetKeyAndUpdate(key);
        // Waits 0.25 s, grows for 0.25 s, stays for 1.75 s and shrinks for 0.25 s, so the text is
        // gone 2.5 s after the card sets out, unless the next Herald cuts it off.
        Tween.Sequence(SpecialText)
            .AppendInterval(SpecialTextTime)
            .AppendCallback(particles.Play)
            .Append(SpecialText.Node.TweenScale(1, SpecialTextTime).SetEase(Ease.OutBack))
            .AppendInterval(SpecialTextStay - SpecialTextTime)
            .Append(SpecialText.Node.TweenScale(0, SpecialTextTime));
    }

    /// <summary>
    /// Herald with no item only takes away the last text. The basket is switched off once it has
    /// slid a full screen's width to the left.
    /// </summary>
    IEnumerator ClearStage()
    {
        Herald(null);
        Node.Child<Image>("Fade").TweenFade(0.4f, FadeTime);
        yield return Basket.Node.TweenLocalMoveX(-RectNode.Width, FadeTime);
        Basket.Node.SetActive(false);
    }

    IEnumerator DealSummary(List<(DeliveryRewardBase Reward, RewardFace Face)> shown)
    {
        var grid = OpeningLayout.ShowSummary(Node, shown.Count);
        foreach (var (index, (reward, face)) in shown.Index())
        {
            var card = cardFactory.Create(reward, face, grid);
            card.Node.LocalScale = Vector2.Zero;
            card.Node.TweenScale(1, 0.3f).SetDelay(index * PauseBetweenCards).SetEase(Ease.OutBack);
            summary.Add(card);
        }

        // Lasts until the last card has begun to grow, not until it is full size: with 9 cards it
        // waits 0.36 s, and the last one starts at 0.32 s.
        yield return Wait.Seconds(shown.Count * PauseBetweenCards);
    }

    IEnumerator StampMultipliers(int factor, float delay)
    {
        yield return Wait.Seconds(delay);
        foreach (var card in summary)
        {
            // Combines the factor with the kind's own multiplier: after a video, 2 times 1.15
            // stamps "x2.3" over the earlier "+15%". A product of 1 or less gets no badge and no
            // pause.
            if (factor * multipliers.GetValueOrDefault(card.ItemType, 1) is not (> 1 and var multiplier))
                continue;

            card.ShowMultiple(multiplier);
            yield return Wait.Seconds(PauseBetweenBadges);
        }
    }

    void ShowVideo()
    {
        if (!videos.IsWatchingVideo)
            videos.ShowVideo(VIDEO_TAG, AdPlacement.DOUBLE_BONUS_BASKET);
    }

    void OnVideoFinished(object? sender, VideoEventArgs video)
    {
        // The event also reports videos shown from elsewhere, which the tag rules out. After a
        // failed video the offer stays up, so the player can try again or decline.
        if (video.Tag != VIDEO_TAG || !VideoOffer.IsActive)
            return;

        Log.Info($"Video finished with result: {video.Result}");
        if (video.ShouldGiveReward)
            MultiplyRewards(VideoMultiplier);
        else
            videos.ExplainFailure(video);
    }
}
