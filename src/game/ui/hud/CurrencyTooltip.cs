/*
 * Fills the tooltip's bubble for one currency and opens it above the counter. ShowTooltip picks
 * one of two formats: XP gets the level, the progress and the next rewards, while other currencies
 * get an icon, a title and a list of points. Everything is looked up at the moment of opening, so
 * the text does not follow later changes while the bubble stays open.
 */
namespace Pawlour.UI;

/// <summary>Explains a counter: what a currency is for, or what the next level brings.</summary>
public sealed class CurrencyTooltip : Tooltip
{
    /// <summary>
    /// The layout builds this many rows and Describe fills them by index, so a currency given a
    /// fourth point would lose it silently unless this grows too.
    /// </summary>
    public const int MostPoints = 3;

    /// <summary>From a counter's middle to the tip of the bubble.</summary>
    static readonly Vector2 Offset = new(0, 0.38f);

    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly ShopManager shop = null!;

    public Currency CurrentCurrency { get; private set; }

    public void ShowTooltip(Currency currency, Vector2 position)
    {
        // CurrencyTooltipController compares this with the pressed counter to tell a second press
        // from a move to another counter.
        CurrentCurrency = currency;
        Node.Child("DefaultFormat").SetActive(currency != Currency.XP);
        Node.Child("XPFormat").SetActive(currency == Currency.XP);
        if (currency == Currency.XP)
            DescribeLevel();
        else
            Describe(currency);

        ShowTooltip(position + Offset);
    }

    /// <summary>
    /// The guarded HC case has to stand before the plain one: with the shop locked HC has one
    /// point, otherwise two. A currency without a case gets no points, which hides all the rows.
    /// </summary>
    string[] PointsOf(Currency currency) => currency switch
    {
        Currency.HC when !shop.IsShopUnlocked() => ["CURRENCY_TOOLTIP_DEFAULT_HC_POINT1"],
        Currency.HC => ["CURRENCY_TOOLTIP_DEFAULT_HC_POINT1", "CURRENCY_TOOLTIP_DEFAULT_HC_POINT2"],
        Currency.SC => ["CURRENCY_TOOLTIP_DEFAULT_SC_POINT1", "CURRENCY_TOOLTIP_DEFAULT_SC_POINT2"],
        Currency.Tokens => ["CURRENCY_TOOLTIP_DEFAULT_FC_POINT1", "CURRENCY_TOOLTIP_DEFAULT_FC_POINT2"],
        Currency.Hearts =>
        [
            "CURRENCY_TOOLTIP_DEFAULT_HEARTS_POINT1",
            "CURRENCY_TOOLTIP_DEFAULT_HEARTS_POINT2",
            "CURRENCY_TOOLTIP_DEFAULT_HEARTS_POINT3",
        ],
        Currency.CatHearts =>
        [
            "CURRENCY_TOOLTIP_DEFAULT_CATHEARTS_POINT1",
            "CURRENCY_TOOLTIP_DEFAULT_CATHEARTS_POINT2",
            "CURRENCY_TOOLTIP_DEFAULT_CATHEARTS_POINT3",
        ],
        _ => [],
    };

    void Describe(Currency currency)
    {
        Node.Child<Image>("CurrencyIcon").Sprite = resources.GetSpriteFromCurrency(currency);
        Node.Child<Label>("Title").Text = texts.GetString(resources.GetLocalizationKeyForCurrency(currency));
        var points = PointsOf(currency);
        // The rows are reused, so each is switched on or off every time. With two points, rows 0
        // and 1 are filled and row 2 is hidden; skipping hidden rows also keeps the index within
        // the array.
        foreach (var (index, row) in Node.Child("DescriptionRoot").Children.Index())
        {
            row.SetActive(index < points.Length);
            if (row.IsActive)
                row.Child<Label>("Text").Text = texts.GetString(points[index]);
        }
    }

    void DescribeLevel()
    {
        var level = (int)inventory.GetPlayerLevel();
        var (xp, needed) = (texts.GetString("XP"), inventory.GetXPRequiredForNextLevel());
        Node.Child<Label>("LevelText").Text = $"{texts.GetString("LEVEL")} {level}";
        // A negative requirement means there is no further level to reach. Otherwise 1200 of 3500
        // reads "1,200 / 3,500", with the separator of the current culture.
        Node.Child<Label>("XPText").Text = needed < 0 ? $"{xp}: MAX" : $"{xp} {inventory.GetCurrency(Currency.XP):n0} / {needed:n0}";

        // Looks one level ahead: at level 7 it lists what level 8 brings. An empty list swaps the
        // rewards for the MaxLevel text.
        var rewards = PlayerLevelUpRewardDisplayable.OfLevel(level + 1, data, inventory);
        Node.Child("NextLevel").SetActive(rewards.Length > 0);
        Node.Child("MaxLevel").SetActive(rewards.Length == 0);
        PlayerLevelUpRewardDisplayable.ShowAll(rewards, Node.Child("Rewards"), withQuantity: false);
    }
}
