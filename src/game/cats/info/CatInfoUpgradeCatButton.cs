/*
 * Handles the press that adopts or levels up the cat on the surrounding page. Refresh sets the
 * prompt, price and hint, while a press runs UpgradeCat, which either pays through LevelUpCat and
 * then starts Celebrate, or shows the first reason that applies for refusing. That order matters,
 * because Celebrate reads the level that LevelUpCat has just raised. A first adoption also puts
 * the cat in the world and schedules ReturnBeginnerToCafe. Other views learn of the change through
 * the events triggered on CatManager.
 */
namespace Pawlour.UI;

/// <summary>Adopts the cat on the page or takes it up a level, or says why it cannot.</summary>
public sealed class CatInfoUpgradeCatButton : ButtonAction
{
    /// <summary>A beginner is taken back to the café after an adoption, to meet the cat there.</summary>
    const float BeginnerLevels = 3;
    const float AdmiringTime = 3.5f;

    [Inject] readonly CatManager cats = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly TutorialUIController tutorial = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly FloatyTextBehaviour.Factory floatyTexts = null!;

    /// <summary>
    /// Looked up once, on first use, and kept; the button has to sit somewhere beneath a
    /// CatInfoContainer.
    /// </summary>
    CatInfoContainer Page => field ??= Node.FindInParents<CatInfoContainer>()!;

    public void Refresh()
    {
        var cat = Page.Cat;
        var price = PriceFor(cat);
        // This look follows HasCatUpgradeItems, whereas a press is decided by CatCanBeUpgraded.
        Node.Get<CustomButton>()!.Kind = cats.HasCatUpgradeItems(cat) ? ButtonKind.Go : ButtonKind.Unavailable;
        Node.Child<LocalizedText>("Text").SetKeyAndUpdate(cat.Level > 0 ? "LEVEL_UP_PROMPT" : "ADOPT_PROMPT");
        Node.Child<PriceLabel>("Price").Show(Currency.SC, price, inventory.CanAfford(Currency.SC, price));

        var hint = Node.Child<SoftGuidanceHint>("AdoptHint");
        // Pulses for an unadopted cat while the player is below level 4, so at 3 but not at 4; the
        // other branch ends a pulse begun by an earlier refresh.
        if (cat.Level <= 0 && inventory.GetPlayerLevel() < CatInventoryCard.GuidedLevels)
            hint.StartPulse();
        else
            hint.Stop();
    }

    public void UpgradeCat()
    {
        var cat = Page.Cat;
        // Read before LevelUpCat raises the level, so the list is the one for the step being paid
        // for.
        var items = cats.GetItemRequirementsToUpgradeForCatInstance(cat);
        if (cats.CatCanBeUpgraded(cat))
        {
            LevelUpCat(cat, items);
            Routine.Start(Celebrate(cat));
        }
        else if (!items.TrueForAll(item => inventory.HasEnoughItems(item.id, item.amount)))
        {
            floatyTexts.Create("UPGRADE_FAILED_REASON1", Node.Position);
        }
        else if (cats.GetHeartsStillToEarn(cat) > 0)
        {
            floatyTexts.Create("UPGRADE_FAILED_REASON2", Node.Position);
        }
        else if (shop.IsShopUnlocked())
        {
            // Neither items nor hearts are short here, so by elimination the price is taken as the
            // obstacle; the offer to buy more needs an unlocked shop.
            dialogues.CreatePurchaseMoreCurrencyPrompt(Currency.SC);
        }
        else
        {
            floatyTexts.Create("UPGRADE_FAILED_REASON3", Node.Position);
        }
    }

    /// <summary>Takes the fish, the items and the hearts without checking for them, and answers the new level.</summary>
    public int LevelUpCat(CatInstance cat, List<UpgradeItemProxy> items)
    {
        // Charge before the level goes up: PriceFor looks one level ahead, so a cat at level 2
        // pays for 3, but after the increment it would pay for 4.
        inventory.ModifyCurrency(Currency.SC, -PriceFor(cat));
        inventory.ModifyItems(items.Select(item => new UpgradeItemProxy(item.id, -item.amount)));
        cat.UpdateHeartsForLevel(0);

        Dictionary<string, string> values = new() { ["CatID"] = cat.ItemID };
        // The increment comes first, so going from 0 to 1 is an adoption and takes the other
        // branch, while 1 to 2 is a level-up.
        if (++cat.Level > 1)
        {
            statistics.SendEvent(TrackedEvent.CatLevelUp, values);
            audio.PlayAudioEvent(AudioEvent.UpgradeCat);
        }
        else
        {
            cats.TriggerOnNewCatAdopted();
            statistics.SendEvent(TrackedEvent.AdoptCat, values);
            audio.PlayAudioEvent(AudioEvent.NewCat);
            cats.CreateCatInWorldFromInstance(cat, inSight: true);
            // The player's level is checked when the delay ends, not now, so a level gained in the
            // meantime counts.
            Routine.After(AdmiringTime, ReturnBeginnerToCafe);
        }

        cats.RefreshMatchXPForAllCats();
        return cat.Level;
    }

    protected override void OnClick() => UpgradeCat();

    long PriceFor(CatInstance cat) => cats.GetSCRequiredToUpgradeForRarityToLevel(cat.Info.Rarity, cat.Level + 1);

    // It runs apart from the page, which may be closed before the experience has landed.
    IEnumerator Celebrate(CatInstance cat)
    {
        // Copied now because the wait below may outlast another upgrade, and the event must report
        // the level this celebration is for.
        var level = cat.Level;
        var xp = cats.GetXPRewardForUpgradeForRarityToLevel(cat.Info.Rarity, level);
        var star = collectibles.CreateCollectible(Currency.XP, xp, Node.Position, autoCollect: true);

        // The page's words take the button's place, above where the star comes loose: it leaves downwards, under them.
        (star.IsSheetsOwn, star.LeavesDownwards) = (true, true);
        Page.ShowUpgradeFeedback(star.Node);
        // Announced at once for the new level and spent items, then again when the star is gone;
        // the collection refreshes its cards both times.
        cats.TriggerOnCatUpgradeStatusChanged();
        yield return Wait.While(() => star.Exists());

        cats.TriggerOnCatUpgradeStatusChanged();
        statistics.SendEvent(TrackedEvent.CatLevelUp, new() { ["Cat"] = cat.ItemID, ["NewLevel"] = $"{level}" });
    }

    void ReturnBeginnerToCafe()
    {
        if (inventory.GetPlayerLevel() >= BeginnerLevels)
            return;

        menus.DeselectAllButtons();
        tutorial.Mark(TrackedEvent.CatInfoClosed);
    }
}
