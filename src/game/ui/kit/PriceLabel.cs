namespace Pawlour.UI;

/// <summary>An amount with its currency's icon: the only way that a price or a payout is written.</summary>
public sealed class PriceLabel : Component
{
    Color? usualColor;

    public Image Icon => field ??= Node.Child<Image>("Icon");
    public Label Amount => field ??= Node.Child<Label>("Amount");

    public void Show(Currency currency, long amount, bool affordable = true) => Show(Theme.IconOf(currency), $"{amount:n0}", affordable);

    /// <summary>Without an icon, just the text is shown.</summary>
    public void Show(Sprite? icon, string text, bool affordable = true)
    {
        usualColor ??= Amount.Color;
        Icon.Sprite = icon;
        Icon.Node.SetActive(icon != null);
        Amount.Text = text;
        Amount.Color = affordable ? usualColor.Value : Amount.Block.OutlineWidth > 0 ? Color.Hex(0xffd2cc) : Theme.Brick;
    }
}
