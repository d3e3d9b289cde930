namespace Pawlour.UI;

/// <summary>Shows one line of a pack: its "Icon" here, and its words as each kind of view sees fit.</summary>
public abstract class PackLineView : Component
{
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly DataManager data = null!;

    public ItemInfoInstance ItemInfo { get; private set; } = null!;
    public Image ImgIcon => field ??= Node.Child<Image>("Icon");

    /// <summary>The line's name; an event booster's says how much more it earns, and of what.</summary>
    protected string LineName => IsBooster
        ? texts.Format(NameKey, (int)(data.MiscConfigData.EventBoosterBoost * 100), EventCurrencyName)
        : texts.GetStringOrLiteral(NameKey);

    /// <summary>Empty for one of something, but for an item: beside the counts of a pack's other items, a single one needs its 1 too.</summary>
    protected string Quantity => ItemInfo.Quantity > 1 || ItemInfo.ItemType == ItemType.UpgradeItem ? $"{ItemInfo.Quantity:n0}" : "";

    protected ItemRarity? Rarity => data.UpgradeItemDB.GetByID(ItemInfo.ItemID)?.Rarity;

    bool IsBooster => ItemInfo.ItemType == ItemType.EventBooster;
    string NameKey => resources.GetLocalizationKeyForInfoItem(ItemInfo);
    string EventCurrencyName => texts.GetStringOrLiteral(resources.GetLocalizationKeyForCurrency(Currency.EventCurrency));

    public void SetData(ItemInfoInstance line)
    {
        ItemInfo = line;
        ImgIcon.Sprite = IsBooster ? resources.GetSpriteFromCurrency(Currency.EventCurrency) : resources.GetSpriteForInfoItem(line);
        Refresh();
    }

    protected abstract void Refresh();

    public abstract class LineFactory<TView> : TemplateFactory<TView> where TView : PackLineView
    {
        public TView Create(ItemInfoInstance line, Node parent)
        {
            var view = Spawn(parent);
            view.SetData(line);
            return view;
        }
    }
}
