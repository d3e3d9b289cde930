/*
 * Draws one day's gift, reports a tap on it and plays its claim. SetData has to come before a tap,
 * since the click hands the stored row to the listeners of Chosen. The window sets the highlight
 * and the claimed veil separately, and the animation lifts that veil for a moment.
 */
namespace Pawlour.UI;

/// <summary>One day's card among the daily gifts.</summary>
public sealed class LoginBonusReward : ButtonAction
{
    const float PopHeight = 0.7656f;
    const float GapBetweenFlights = 0.5f;

    [Inject] readonly ItemManager items = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly PurchaseItem.Factory flights = null!;
    [Inject] readonly FoundationAudio audio = null!;

    LoginBonusData? data;

    public event Action<LoginBonusData>? Chosen;

    Image Icon => field ??= Node.Child<Image>("RewardIcon");

    public void SetData(LoginBonusData row)
    {
        data = row;
        Node.Child<LocalizedText>("DayNumber").FormatLabel("LOGIN_BONUS_DAY", $"{row.Day}");

        // Which items a rarity stands for is not drawn until the claim, so the card promises none in particular.
        if (Gift.Parse(row.Reward) is { } gift && ItemRarityHelper.IsValidRarity(gift.ID))
            Show(Art.Get("hud/Pack_Items"), "LOGIN_BONUS_MIXED_ITEMS", gift.Quantity);
        else if (items.CreateGiftItemInstanceList(row.Reward) is [var line, ..])
            Show(resources.GetSpriteForInfoItem(line), resources.GetLocalizationKeyForInfoItem(line), line.Quantity);
    }

    public void SetHighlighted(bool highlighted) => Node.Child("Highlight").SetActive(highlighted);

    public void SetClaimed(bool claimed) => Node.Child("Claimed").SetActive(claimed);

    public void PlayRewardAnimation(RectNode stage, List<ItemInfoInstance> gift) => StartRoutine(Celebrate(stage, gift));

    protected override void OnClick() => Chosen?.Invoke(data!);

    void Show(Sprite? picture, string nameKey, int quantity)
    {
        Icon.Sprite = picture;
        Node.Child<LocalizedText>("RewardName").SetKeyAndUpdate(nameKey);
        // A single item goes without a number: 1 leaves the label blank, 5 is written as 5.
        Node.Child<Label>("Quantity").Text = quantity > 1 ? $"{quantity}" : "";
    }

    IEnumerator Celebrate(RectNode stage, List<ItemInfoInstance> gift)
    {
        // The window has refreshed by now and marked the day as claimed, so the veil is lifted for
        // the leap and laid back after it.
        SetClaimed(false);
        yield return RewardPop.Play(Icon.RectNode, RectNode, stage, PopHeight, audio);
        SetClaimed(true);
        foreach (var line in gift)
        {
            // Each line of the gift gets its own flight but the card's one picture, so a mixed
            // gift passes the pack's picture every time.
            var flight = flights.Create(line, stage, Icon.Node.LocalScale, Icon.Sprite, withQuantity: false);
            flight.PauseDuration = 0;
            flight.AnimateToStorage();
            yield return Wait.Seconds(flight.AnimateInTime + GapBetweenFlights);
        }
    }
}
