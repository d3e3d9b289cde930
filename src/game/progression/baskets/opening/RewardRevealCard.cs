/*
 * Shows one reward at a time on a single card that is used again for each. For every reward the
 * caller runs Rise, CountUp and Shrink in that order: Rise fills in the card and moves it out of
 * the basket, CountUp brings the balance up to date and stamps a multiplier, and Shrink hides the
 * card for the next one.
 */
namespace Pawlour.UI;

/// <summary>The large card that rises out of the basket with one reward on it.</summary>
public sealed class RewardRevealCard : Component
{
    const float RiseTime = 0.5f;
    const float ShrinkTime = 0.25f;

    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly ResourceManager resources = null!;

    public IEnumerator Rise(DeliveryRewardBase reward, RewardFace face)
    {
        face.Paint(Node, reward.Amount);
        Node.Child<LocalizedText>("DescriptionText").SetKeyAndUpdate(face.DescriptionKey);
        // Only cats and items have a rarity to show; a reward in currency hides the tag.
        Node.Child("Rarity").SetActive(reward.Currency == null);
        Node.Child<LocalizedText>("Rarity/Text").SetKeyAndUpdate(resources.GetLocalizationKeyFromRarity(face.Rarity));
        Node.Child<Image>("Rarity/Back").Sprite = Kit.Faced("kit/pill", Theme.ColorOf(face.Rarity));
        Node.Child<Image>("CurrencyImage").Sprite = face.Icon;
        // The badge of the previous reward may still be showing, as the card is the same one.
        Node.Child("MultiplierText").SetActive(false);
        Node.Child("CurrencyHolder").SetActive(reward.CatInstance == null);
        // The reward is in the inventory already, so its amount is taken off to show the balance
        // from before: 120 with a reward of 20 starts at 100.
        ShowBalance(BalanceOf(reward) - reward.Amount);
        ShowCatsThatNeed(reward.CatUpgradeItem);

        Node.SetActive(true);
        (Node.LocalPosition, Node.LocalScale) = (OpeningLayout.InsideBasket, new Vector2(0.1f));
        Node.TweenScale(1, RiseTime).SetEase(Ease.OutCirc);
        yield return Node.TweenLocalMove(OpeningLayout.OnShow, RiseTime).SetEase(Ease.OutCirc);
    }

    /// <summary>The player's balance climbs, one a frame, to what it now is.</summary>
    public IEnumerator CountUp(DeliveryRewardBase reward, Func<bool> isHurried)
    {
        var balance = BalanceOf(reward);
        // Rise has shown the old balance, so the count goes on from the next number, here 101 to
        // 119. The line after the loop shows the final 120, also when a tap has ended the count
        // early.
        for (var shown = balance - reward.Amount + 1; shown < balance && !isHurried(); shown++)
        {
            ShowBalance(shown);
            yield return null;
        }

        ShowBalance(balance);
        Node.Child("CurrencyHolder").TweenPunchScale(0.15f, 0.3f, 2, 0);
        if (reward.AmountModifier is > 1 and var multiplier)
        {
            // Whole multipliers read as "2x" and others as a gain, so 1.5 gives "+50%".
            Node.Child<MultiplierBadge>("MultiplierText")
                .Stamp(float.IsInteger(multiplier) ? $"{multiplier}x" : MultiplierBadge.Percentage(multiplier));
            yield return Wait.Seconds(MultiplierBadge.AnimateInTime);
        }
    }

    public IEnumerator Shrink()
    {
        yield return Node.TweenScale(0, ShrinkTime).SetEase(Ease.InBack);
        Node.SetActive(false);
    }

    /// <summary>
    /// A reward with neither item nor currency answers its own amount, so its balance before the
    /// reward comes out as 0.
    /// </summary>
    long BalanceOf(DeliveryRewardBase reward) => reward switch
    {
        { CatUpgradeItem: { } item } => inventory.GetCatUpgradeItemQuantityForID(item.ID),
        { Currency: { } currency } => inventory.GetCurrency(currency),
        _ => reward.Amount,
    };

    void ShowBalance(long balance) => Node.Child<Label>("CurrencyText").Text = $"{Math.Max(0, balance):n0}";

    /// <summary>Those closest to their next level come first.</summary>
    void ShowCatsThatNeed(UpgradeItemData? item)
    {
        List<CatInstance> needy = item == null
            ? []
            : [.. cats.GetAdoptedCatsThatRequireItem(item.ID).OrderBy(cat => cats.GetNumberOfItemRequiredToUpgradeCat(cat, item.ID))];
        // Includes inactive portraits, because an earlier reward with fewer cats may have hidden
        // some of them.
        var portraits = Node.Child("Cats").FindAllInChildren<Image>(includeInactive: true);
        Node.Child("ApplicableCatsHolder").SetActive(needy.Count > 0);
        Node.Child("PlusText").SetActive(needy.Count > portraits.Count);
        foreach (var (index, portrait) in portraits.Index())
        {
            portrait.Node.SetActive(index < needy.Count);
            // Past the end of the list this finds null, and the hidden portrait keeps its old
            // picture.
            if (needy.ElementAtOrDefault(index)?.Info is { } cat)
                portrait.Sprite = resources.GetSpriteFromCatPortrait(cat.ResourceTag);
        }
    }
}
