namespace Pawlour.UI;

/// <summary>The dock's counters and level bar. When a count ends on a new level or a new basket, it says so.</summary>
public sealed class StatusPanel : DockPanel
{
    const float HeartHintDelay = 8;
    const float HeartHintFadeTime = 0.25f;
    const float HeartHintBob = 15;

    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly CurrencyFeedbackManager feedback = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly DeliveryFeedbackUIController newBasket = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly MCBManager club = null!;
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly LoginBonusManager loginBonus = null!;
    [Inject] readonly MenuManager menus = null!;

    /// <summary>The heart bar stays full from the count that filled it until the new basket has been shown.</summary>
    bool isHeartBarFull;

    int levelsToAnnounce;

    /// <summary>The highest level whose sign has been put up, so that counts ending out of order still show each in turn.</summary>
    int announcedLevel;

    // Where the things that fly to the dock land.
    public Node HC => Counters[Currency.HC].Icon;
    public Node SC => Counters[Currency.SC].Icon;
    public Node Hearts => Counters[Currency.Hearts].Icon;
    public Node CatHearts => Counters[Currency.CatHearts].Icon;
    public Node Furniture => Counters[Currency.Tokens].Icon;
    public Node XP => Counters[Currency.XP].Icon;

    Dictionary<Currency, StatusCounter> Counters =>
        field ??= Node.FindAllInChildren<StatusCounter>(includeInactive: true).ToDictionary(counter => counter.Currency);

    AnimatedProgressBar XPBar => field ??= Node.Child<AnimatedProgressBar>("XP");
    Image HeartHint => field ??= Node.Child<Image>("TapHeartIconHint");

    /// <summary>A new level is announced when the bar has counted up to it, which can be a while after it was reached.</summary>
    public bool HasLevelUpToAnnounce => levelsToAnnounce > 0;

    /// <summary>Null for a currency that has no counter.</summary>
    public Node? IconOf(Currency currency) => Counters.GetValueOrDefault(currency)?.Icon;

    public void RefreshFields()
    {
        foreach (var currency in Counters.Keys)
            UpdateCurrency(currency);

        RefreshMapSpecificUI(CurrentMap);
    }

    /// <summary>Sets a counter to the true amount, without counting.</summary>
    public void UpdateCurrency(Currency currency)
    {
        Counters.GetValueOrDefault(currency)?.Number.Show(inventory.GetCurrency(currency));
        if (currency == Currency.XP)
            ShowLevel(gain: 0);
    }

    public void ChangeCurrency(TransactionReceiptInstance receipt)
    {
        var (currency, delta) = (receipt.TransactionInstance.Currency, receipt.TransactionInstance.Delta);
        if (!Counters.TryGetValue(currency, out var counter))
            return;

        if (currency == Currency.XP)
        {
            ShowLevel(delta);
            levelsToAnnounce += receipt.BarFills;
        }
        else if (currency == Currency.Hearts)
            isHeartBarFull = receipt.BarFills > 0;

        counter.Count(delta, inventory.GetCurrency(currency), receipt.BarFills > 0 ? () => CompleteBar(receipt) : null);
    }

    public void UpdateHeartsCounter()
    {
        isHeartBarFull = false;
        Counters[Currency.Hearts].Number.Redraw();
    }

    public void RefreshMapSpecificUI(MapID map)
    {
        Counters[Currency.Hearts].Node.SetActive(map == MapID.Cafe);
        Counters[Currency.CatHearts].Node.SetActive(map == MapID.Lounge);

        // The arrow points at the hearts, which the lounge has not got; it waits downstairs for the player's return.
        Node.Child("HeartHintAnchor").SetActive(map == MapID.Cafe);
    }

    public void RefreshAddHCButtonActive()
    {
        var button = Node.Child<RectNode>("AddCurrency");
        var text = Counters[Currency.HC].Number.RectNode;
        button.SetActive(shop.IsShopUnlocked() && shop.StocksShelf(ShopPackType.VidozEred));
        text.OffsetMax = text.OffsetMax with { X = button.IsActive ? -StatusPanelLayout.AddButtonRoom : -StatusPanelLayout.TextMargin };
    }

    public void ShowLevelUpDialogue(int newLevel) => dialogues.CreateLevelUpDialogue(
        newLevel,
        "LEVEL_UP_DESCRIPTION",
        PlayerLevelUpRewardDisplayable.OfLevel(newLevel, data, inventory),
        PlayerLevelUpRewardDisplayable.OfLevel(newLevel + 1, data, inventory),
        _ =>
        {
            shop.GetActiveAndAvailableIAPPacks();
            loginBonus.TryShowLoginBonusUI();
        });

    /// <summary>Points at the hearts, after giving the player a while to find them.</summary>
    public void ShowHeartIconHint()
    {
        StopHeartIconHint();
        HeartHint.Alpha = 0;
        HeartHint.Node.SetActive(true);
        HeartHint.TweenFade(1, HeartHintFadeTime).SetDelay(HeartHintDelay);
        HeartHint.RectNode.AnchoredPosition = Vector2.Zero;
        HeartHint.RectNode.TweenAnchoredMoveY(HeartHintBob, 1).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    public void StopHeartIconHint()
    {
        HeartHint.KillTweens();
        HeartHint.Node.KillTweens();
        HeartHint.Node.SetActive(false);
    }

    public override void OnMapContextSwitchLoadingScreenShown(MapID targetMapID) => RefreshMapSpecificUI(targetMapID);

    protected override void Awake()
    {
        Counters[Currency.Hearts].Number.Format = FormatHearts;
        Counters[Currency.CatHearts].Number.Format = FormatCatHearts;
        OnClick("AddCurrency", () => menus.OpenShop(ShopPackType.VidozEred));
        RefreshAddHCButtonActive();
        RefreshFields();
        announcedLevel = world.GetInventory().Level;
    }

    // The HUD lasts as long as these managers do, so it never has to stop listening.
    [Inject]
    void Initialise()
    {
        inventory.OnCurrencyModified += receipt => ChangeIf(!receipt.TransactionFeedbackInstance.WaitForFeedback, receipt);
        feedback.OnCurrencyFeedback += receipt => ChangeIf(receipt.TransactionFeedbackInstance.WaitForFeedback, receipt);
        feedback.OnNewDeliveryFeedbackComplete += UpdateHeartsCounter;
        deliveries.OnEarnedDeliveryOpened += (_, _) => UpdateHeartsCounter();
        club.OnMCBStatusChanged += _ => UpdateHeartsCounter();
        inventory.OnPlayerLevelUp += _ => RefreshAddHCButtonActive();
    }

    void ChangeIf(bool isDue, TransactionReceiptInstance receipt)
    {
        if (isDue)
            ChangeCurrency(receipt);
    }

    string FormatHearts(long held)
    {
        if (deliveries.EarnedDeliveryLimitReached())
        {
            ShowShare(Currency.Hearts, 1, 1);
            return texts.GetString("MAX");
        }

        var needed = inventory.GetHeartsNeeded(isHeartBarFull ? -1 : 0);
        return ShowShare(Currency.Hearts, isHeartBarFull ? needed : held, needed);
    }

    // Short of a roll it counts towards one; with a roll or more in hand a share such as "10/2" would read as a broken
    // total, so it shows what there is, over a full bar.
    string FormatCatHearts(long held)
    {
        var price = inventory.GetCatHeartsNeededForNextRoll();
        var share = ShowShare(Currency.CatHearts, Math.Min(held, price), price);
        return held < price ? share : $"{held:n0}";
    }

    /// <summary>Fills a counter's bar, and gives the words to go over it.</summary>
    string ShowShare(Currency currency, long held, int needed)
    {
        Counters[currency].Node.Child<Image>("Fill").FillAmount = (float)held / needed;
        return $"{held}/{needed}";
    }

    void ShowLevel(long gain)
    {
        XP.Child<Label>("LevelText").Text = $"{world.GetInventory().Level}";
        float held = inventory.GetCurrency(Currency.XP);
        var needed = inventory.GetXPRequiredForNextLevel();
        if (needed > 0 && gain != 0)
            StartRoutine(XPBar.AnimateProgressBarOverTime((held - gain) / needed, held / needed));
        else
            XPBar.SkipAnimation(needed < 0 ? 1 : held / needed);
    }

    void CompleteBar(TransactionReceiptInstance receipt)
    {
        if (receipt.TransactionInstance.Currency == Currency.Hearts)
        {
            newBasket.ShowUI();
            return;
        }

        // The level is read when the count ends, and further gains may have come meanwhile; so each count puts up the
        // signs of as many levels as it gained, after those already up, and never one for a level not yet reached.
        levelsToAnnounce -= receipt.BarFills;
        var reached = world.GetInventory().Level;
        for (var gained = 0; gained < receipt.BarFills && announcedLevel < reached; gained++)
            ShowLevelUpDialogue(++announcedLevel);
    }
}
