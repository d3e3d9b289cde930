/*
 * Draws one boost from its data, the player's stock and whether it is running, and lets the player
 * top up what is missing or start it. Recipe works out each item's need and shortfall afresh, and
 * the drawing, the top-up and the activation all go by it. Changes of stock are announced through
 * StockChanged, on which the screen that owns the cards redraws them all, this one included.
 */
namespace Pawlour.UI;

/// <summary>A boost and its price in station items. A tap turns the card over to say what the boost does.</summary>
public sealed class LuckyCatBoostCard(string boostID) : Component
{
    /// <summary>
    /// Matches the two price slots that the layout puts in the card's Costs row.
    /// </summary>
    const int ItemsInRecipe = 2;
    const float HalfFlipTime = 0.2f;

    [Inject] readonly DataManager data = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly BoostManager boosts = null!;
    [Inject] readonly ShopManager shop = null!;

    Tween? flipping;
    /// <summary>
    /// The state last drawn, which Update compares with the real one to notice that a boost has
    /// ended.
    /// </summary>
    bool showsActive;

    /// <summary>Items were bought or spent, which changes what every other card can afford.</summary>
    public event Action? StockChanged;

    /// <summary>
    /// The card does not turn itself over: the screen answers the tap, so that it can turn the
    /// other cards back too.
    /// </summary>
    public event Action? Tapped;

    public bool ShowsInfo { get; private set; }

    BoostInfoData Boost => data.BoostInfoDB.GetByID(boostID)!;

    CustomButton TopUpButton => field ??= Node.Child<CustomButton>("TopUpButton");

    CustomButton ActivateButton => field ??= Node.Child<CustomButton>("ActivateButton");

    public void RefreshCardDetails()
    {
        var boost = Boost;
        var bonus = Node.Child<Label>("Bonus");
        // The cast to int cuts off the fraction. In doubles 0.29 * 100 falls just short of 29 and
        // would show as 28; in decimal it is exactly 29.
        bonus.Text = texts.Format("BONUS_PERCENTAGE", (int)((decimal)boosts.GetCurrentBonusAmountForBoostID(boostID) * 100));
        bonus.Block.OutlineColor = Color.Lerp(boost.DarkColor, Theme.Ink, 0.35f);
        Node.Child<Label>("Name").Text = Node.Child<Label>("BackName").Text = texts.GetString(boost.Name);
        Node.Child<Label>("Description").Text = texts.GetString(boost.Description);
        Node.Child<Image>("Band").Color = Node.Child<Image>("BackBand").Color = boost.LightColor;
        Node.Child<Image>("Front/Icon").Sprite = resources.GetSpriteFromDynamicHUD(boost.SpriteName);

        var (recipe, costs) = (Recipe(), Node.Child("Costs").Children);
        // Stops at the shorter of the two lists, so a recipe with one entry leaves the second slot
        // as it was.
        for (var index = 0; index < recipe.Count && index < costs.Count; index++)
        {
            var need = recipe[index];
            costs[index].Get<PriceLabel>()!.Show(resources.GetSpriteFromUpgradeItemID(need.Item.ID), need.Count.ToString(), need.Missing == 0);
        }

        var (isStocked, price) = (IsStocked(recipe), TopUpPrice(recipe));
        showsActive = boosts.IsBoostActive(boostID);
        Node.Child("Active").SetActive(showsActive);
        Node.Child("Costs").SetActive(!showsActive);
        // One of three things shows: the active tag, the button to activate when nothing is
        // missing, or the button to top up when something is.
        ActivateButton.Node.SetActive(!showsActive && isStocked);
        TopUpButton.Node.SetActive(!showsActive && !isStocked);
        TopUpButton.Node.Child<PriceLabel>("Price").Show(Currency.HC, price, inventory.CanAfford(Currency.HC, price));
    }

    public void FlipCard(bool toInfo)
    {
        // Lets the screen call this on every card, as those already on the wanted side stay still.
        if (toInfo == ShowsInfo)
            return;

        // Set before the animation, so a tap in mid-turn goes by the side the card is heading for.
        // The earlier turn is killed, and the new one starts from whatever width the card has
        // reached.
        ShowsInfo = toInfo;
        var card = Node.Child("Card");
        flipping?.Kill();
        flipping = Tween.Sequence(this)
            .Append(card.TweenScaleX(0, HalfFlipTime).SetEase(Ease.InQuad))
            .AppendCallback(() =>
            {
                // The faces change places while the card has no width, so the swap is not seen.
                card.Child("Front").SetActive(!toInfo);
                card.Child("Back").SetActive(toInfo);
            })
            .Append(card.TweenScaleX(1, HalfFlipTime));
    }

    public void TopUpButtonTapped()
    {
        if (!TopUpButton.Node.Get<TwoTapConfirm>()!.Confirm())
            return;

        // Taken once, before the purchase, so that the price paid and the items given rest on the
        // same shortfalls.
        var recipe = Recipe();
        if (inventory.CanAfford(Currency.HC, TopUpPrice(recipe)))
        {
            inventory.ModifyCurrency(Currency.HC, -TopUpPrice(recipe));
            // An entry with enough in stock has a shortfall of zero and is given nothing.
            recipe.ForEach(need => inventory.ModifyItem(need.Item, need.Missing));
            StockChanged?.Invoke();
        }
        else if (shop.IsShopUnlocked())
        {
            dialogues.CreatePurchaseMoreCurrencyPrompt(Currency.HC);
        }
    }

    public void ActivateTapped()
    {
        // Worked out again at the tap, since the stock may have changed after the card was drawn.
        var recipe = Recipe();
        if (IsStocked(recipe) && !boosts.IsBoostActive(boostID))
        {
            recipe.ForEach(need => inventory.ModifyItem(need.Item, -need.Count));
            boosts.StartBoost(boostID);
        }

        // Raised even when nothing was started, which brings the cards back in line with the real
        // stock.
        StockChanged?.Invoke();
    }

    protected override void Awake()
    {
        Node.Get<CustomButton>()!.RegisterEvent(() => Tapped?.Invoke());
        TopUpButton.RegisterEvent(TopUpButtonTapped);
        ActivateButton.RegisterEvent(ActivateTapped);
    }

    protected override void Update()
    {
        // Redraws once when the boost runs out, because RefreshCardDetails then sets showsActive
        // to false.
        if (showsActive && !boosts.IsBoostActive(boostID))
            RefreshCardDetails();
    }

    // Plain loops over a list of references, here and in the recipe: a card's first showing, as the lucky cat first opens,
    // would else wait for the JIT to compile queries over the recipe's entries.
    static bool IsStocked(List<Need> recipe)
    {
        foreach (var need in recipe)
        {
            if (need.Missing > 0)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Only shortfalls cost anything: 3 missing at a base price of 10 and 0 missing at 50 come to
    /// 30. A stocked recipe costs 0.
    /// </summary>
    static long TopUpPrice(List<Need> recipe)
    {
        var price = 0L;
        foreach (var need in recipe)
            price += need.Item.BasePrice * need.Missing;

        return price;
    }

    /// <summary>The first entries of the boost's recipe, each with its surcharge for the boost's level, and what is missing of each.</summary>
    List<Need> Recipe()
    {
        // Squares the multiplier and applies it for each level above the first. With a multiplier
        // of 2, level 1 adds 0 and level 3 adds 2 * 2 * 2 = 8 to each entry's quantity.
        var surcharge = Boost.UpgradeMultiplier * Boost.UpgradeMultiplier * (boosts.GetCurrenntLevelOfBoostID(boostID) - 1);
        var (entries, recipe) = (Boost.GetBoostRecipeItemIDs(), new List<Need>(ItemsInRecipe));
        for (var index = 0; index < entries.Count && index < ItemsInRecipe; index++)
        {
            var (id, count) = (entries[index].itemID, (long)entries[index].quantity + surcharge);
            // The floor of zero keeps a surplus of one item from lowering the price of topping up
            // the other.
            recipe.Add(new(data.UpgradeItemDB.GetByID(id)!, count, Math.Max(0, count - inventory.GetCatUpgradeItemQuantityForID(id))));
        }

        return recipe;
    }

    sealed record Need(UpgradeItemData Item, long Count, long Missing);
}
