/*
 * Shows the chest's prizes in a row and sells further openings. MinigameOpenCompartments fills the
 * row with ShowReward, then calls ShowOffer after each opening that leaves lids closed. A press on
 * the offer button leads either through a video or through a gem payment to GrantOpening, which
 * raises OnVideoButtonPressed so that the game can unlock a lid. The fields cost and isVideoOffer
 * hold the current offer between ShowOffer and that press.
 */
namespace Pawlour.UI;

/// <summary>Under the chest: what is in it, and the offer of one more lid.</summary>
public sealed class ExtraOpeningPanel : UIBehaviour
{
    const float CollectedAlpha = 0.3f;

    [Inject] readonly VideoPlayer videos = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly CurrencyFeedbackManager feedback = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly FloatyTextBehaviour.Factory floatyTexts = null!;

    /// <summary>
    /// Kept after the offer is shown, because a video that earns nothing is followed by a gem offer
    /// at this same price.
    /// </summary>
    int cost;
    bool hasOffered;
    bool isVideoOffer;

    /// <summary>One more opening has been paid for, by a video or with gems.</summary>
    public event Action? OnVideoButtonPressed;

    public event Action? OnCloseButtonPressed;

    Node Buttons => field ??= Node.Child("Buttons");

    public void ShowReward(MGCompartment compartment)
    {
        var slot = Node.Child($"Reward{compartment.UIIndex}");
        slot.Child<Image>("Icon").Sprite = compartment.WinningsIcon.Sprite;
        // A compartment without a RewardInstance gets a blank amount, not a zero.
        slot.Child<Label>("RewardAmount").Text = $"{compartment.RewardInstance?.Quantity:n0}";
        slot.Child<Image>("BG").Color = compartment.Special ? Theme.Gold : Theme.Paper;
    }

    public void DimCollectedReward(int index) => Node.Child<Image>($"Reward{index}/Icon").TweenFade(CollectedAlpha, 0.5f);

    /// <summary>Offers another opening, and answers whether it is for a video, as only the first can be.</summary>
    public bool ShowOffer(int gems)
    {
        (cost, isVideoOffer, hasOffered) = (gems, !hasOffered && videos.IsVideoAvailable, true);
        // Buttons and the Waiting text share one place in the panel, so they are switched
        // together.
        Buttons.SetActive(true);
        Node.Child("Waiting").SetActive(false);

        var price = Node.Child<PriceLabel>("Price");
        if (isVideoOffer)
            price.Show(Art.Get("icons/video"), texts.GetString("AD_WATCH"));
        else
            price.Show(Currency.HC, cost, inventory.CanAfford(Currency.HC, cost));

        return isVideoOffer;
    }

    protected override void Awake()
    {
        OnClick("VideoButtonHolder", VideoButtonClicked);
        OnClick("ContinueButtonHolder", () => OnCloseButtonPressed?.Invoke());
        ShowGems();
        inventory.OnCurrencyModified += ShowGems;
        WhenDestroyed(() => inventory.OnCurrencyModified -= ShowGems);
        // Covers a panel destroyed while its video is still running; otherwise the player would go
        // on calling a dead panel.
        WhenDestroyed(() => videos.OnFinish -= HandleVideoFinished);
        // Asked for early, so that a video may be ready by the time the first lid is open.
        if (!videos.IsVideoAvailable)
            videos.RequestVideo();
    }

    // The panel covers the dock's own counter.
    void ShowGems(TransactionReceiptInstance? change = null) =>
        Node.Child<Label>("Gems/Text").Text = $"{inventory.GetCurrency(Currency.HC):n0}";

    /// <summary>
    /// One button serves both kinds of offer, and isVideoOffer decides what a press means.
    /// </summary>
    void VideoButtonClicked()
    {
        if (isVideoOffer)
        {
            // Hidden for as long as the video runs, so that it can't be started twice.
            // HandleVideoFinished ends in GrantOpening or in ShowOffer, which brings the buttons
            // back.
            Buttons.SetActive(false);
            videos.OnFinish += HandleVideoFinished;
            videos.ShowVideo("", AdPlacement.COMPARTMENT_MINIGAME);
        }
        else if (inventory.CanAfford(Currency.HC, cost))
        {
            feedback.TriggerCurrencyFeedback(inventory.ModifyCurrency(Currency.HC, -cost, waitForFeedback: true));
            GrantOpening();
        }
        else
        {
            // Nothing is spent and the offer stays open, so the player can press again once there
            // are enough gems.
            floatyTexts.Create("NEED_HC", Node.Child("VideoButtonHolder").Position + new Vector2(0, 0.5f));
        }
    }

    void HandleVideoFinished(object? sender, VideoEventArgs video)
    {
        // Removed after each video, since every video offer adds the handler anew and a leftover
        // one would grant two openings.
        videos.OnFinish -= HandleVideoFinished;
        if (video.ShouldGiveReward)
            GrantOpening();
        else
            ShowOffer(cost);
    }

    void GrantOpening()
    {
        Buttons.SetActive(false);
        Node.Child("Waiting").SetActive(true);
        OnVideoButtonPressed?.Invoke();
    }
}
