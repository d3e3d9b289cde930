/*
 * Shows one station and handles the two ways to spend on it: buying the next level, and paying to
 * top up missing items. PopulatePanel stores the station and redraws the whole page from it, and
 * both button handlers call it again after a success, so the page is not patched piece by piece.
 * It must run before a button is pressed, since the handlers work on the stored station.
 */
namespace Pawlour.UI;

/// <summary>A station's page, on which it is built and levelled up.</summary>
public sealed class StationInfoUIBehaviour : SheetBehaviour
{
    const float DenialHeight = 1.25f;

    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly StationManager stations = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly FloatyTextBehaviour.Factory floatyTexts = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly ShopManager shop = null!;

    /// <summary>
    /// Set by PopulatePanel and read without a null check elsewhere.
    /// </summary>
    CatStationInstance station = null!;

    StationUpgradeRequirementDisplay[] ItemSlots => field ??= [Slot("Item1"), Slot("Item2"), Slot("Item3")];

    CustomButton UpgradeButton => field ??= Node.Child<CustomButton>("UpgradeButton");

    CustomButton TopUpButton => field ??= Node.Child<CustomButton>("TopUpButton");

    public void PopulatePanel(CatStationInstance shown)
    {
        station = shown;
        // Level 0 stands for a station not yet built, which gets a cover picture and no name.
        var (id, isBuilt) = (station.ItemID, station.Level > 0);
        Node.Child<Label>("Title").Text = isBuilt ? texts.GetString(station.Info.Name) : "???";
        Node.Child<Image>("Portrait").Sprite =
            isBuilt ? StationPortraitDirectory.GetStationPortrait(id) : StationPortraitDirectory.GetStationCoverPortrait(id);
        Node.Child<StationLevelAndQueueDisplay>("LevelAndQueue").Show(station);
        Node.Child<Label>("Description").Text = texts.GetString($"{id}_DESCRIPTION");
        foreach (var part in (ReadOnlySpan<string>)["LevelAndQueue", "Description", "CatHearts", "NextReward"])
            Node.Child(part).SetActive(isBuilt);

        // Null when there is no further level. The upgrade column is then hidden with its old
        // contents left in it, as the rest of the method is skipped.
        var upgrade = items.NextUpgrade(station);
        Node.Child("Upgrade").SetActive(upgrade != null);
        if (upgrade == null)
            return;

        ShowRequirements(upgrade);
        Node.Child<StationInfoNextRewardDisplay>("NextReward").Show(station.Info, upgrade);
        ShowButtons();
    }

    public void OnStationUpgradeButtonPressed()
    {
        // The upgrade is read before the purchase because its experience is still needed
        // afterwards, when NextUpgrade may already give the level beyond.
        if (items.NextUpgrade(station) is { } upgrade && items.TryPurchaseStationUpgrade(station))
        {
            Node.Child<ParticleEmitter>("UpgradeParticles").Play();
            var experience = collectibles.CreateCollectible(Currency.XP, upgrade.XPGranted, Node.Position, autoCollect: true);
            (experience.Icon.Layer, experience.IsSheetsOwn) = (SortingLayer.FrontEffects2, true);
            // Going from level 0 to 1, this swaps the cover for the portrait and brings out the
            // hidden parts.
            PopulatePanel(station);
        }
        else if (!stations.AllStationsBelowUnlockLevelAreAtLeastLevel2(station.Info.LevelUnlocked))
        {
            // Explains just this one cause. A purchase refused while the earlier stations are far
            // enough along shows no text.
            floatyTexts.Create("STATIONINFO_UPGRADE_DENIAL_PREV_STATIONS", UpgradeButton.Node.Position + new Vector2(0, DenialHeight));
        }
    }

    public void OnTopupStationUpgradeItemsButtonPressed()
    {
        // Nothing is spent on a tap that Confirm turns down.
        if (!TopUpButton.Node.Get<TwoTapConfirm>()!.Confirm())
            return;

        // A failed top-up leads to the offer of more currency, but not while the shop is still
        // locked.
        if (items.TryTopupStationUpgradeItems(station))
            PopulatePanel(station);
        else if (shop.IsShopUnlocked())
            dialogues.CreatePurchaseMoreCurrencyPrompt(Currency.HC);
    }

    protected override void Awake()
    {
        UpgradeButton.RegisterEvent(OnStationUpgradeButtonPressed);
        TopUpButton.RegisterEvent(OnTopupStationUpgradeItemsButtonPressed);
        Explain(Node.Child("Level"), "STATIONINFO_LEVEL_TOOLTIP_TITLE", "STATIONINFO_LEVEL_TOOLTIP_DESCRIPTION");
        Explain(Node.Child("Capacity"), "STATIONINFO_CAPACITY_TOOLTIP_TITLE", "STATIONINFO_CAPACITY_TOOLTIP_DESCRIPTION");
        Explain(Node.Child("CatHearts"), "CATHEART_PLURAL", "STATIONINFO_CATHEART_TOOLTIP_DESCRIPTION");
    }

    StationUpgradeRequirementDisplay Slot(string name) => Node.Child<StationUpgradeRequirementDisplay>(name);

    /// <summary>
    /// The title goes in as finished text, the caption as a key.
    /// </summary>
    void Explain(Node part, string titleKey, string captionKey) =>
        Node.Child<CaptionTooltip>("Tooltip").Explain(part, texts.GetString(titleKey), captionKey);

    void ShowRequirements(CatStationUpgradeData upgrade)
    {
        var required = items.RequiredItems(station);
        // Runs over the slots and not the needs, so that spare slots are emptied: with two needs,
        // Item3 gets null and is hidden. A need past the third has no slot.
        for (var index = 0; index < ItemSlots.Length; index++)
        {
            var (slot, need) = (ItemSlots[index], index < required.Count ? required[index] : null);
            slot.ShowItem(need?.Item, need == null ? 0 : need.Count);
            // Set on each redraw, as a slot can hold another item at the next level.
            if (need != null)
                Explain(slot.Node, need.Item.Name, "STATIONINFO_ITEM_TOOLTIP_DESCRIPTION");
        }

        Slot("CatHearts").ShowCatHearts(station.HeartsCollectedThisLevel, upgrade.HeartsRequired);
    }

    void ShowButtons()
    {
        var price = items.GetStationUpgradeItemCost(station);
        // The button goes away when the price is 0.
        TopUpButton.Node.SetActive(price > 0);
        TopUpButton.Node.Child<PriceLabel>("Price").Show(Currency.HC, price, inventory.CanAfford(Currency.HC, price));
        UpgradeButton.Node.Child<Label>("Text").Text = texts.GetString(station.Level > 0 ? "LEVEL_UP" : "UNLOCK").ToUpperInvariant();
        // The same test shows the arrow on the station's card in the list.
        UpgradeButton.Kind = items.CanAffordStationUpgrade(station) ? ButtonKind.Go : ButtonKind.Unavailable;
    }
}
