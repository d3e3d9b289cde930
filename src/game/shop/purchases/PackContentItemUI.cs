namespace Pawlour.UI;

/// <summary>A line of a pack on a wide card: its picture, how many, and its name.</summary>
public sealed class PackContentItemUI : PackLineView
{
    protected override void Refresh() => Node.Child<Label>("QuantityText").Text = $"{Quantity} {LineName}".TrimStart();

    public sealed class Factory : LineFactory<PackContentItemUI>
    {
        protected override Node Template() =>
            new RectNode("ShopPackContentsItem").FillWidth().Tall(36).With(new PackContentItemUI()).Containing(
                Kit.Icon("Icon", null, 36).Pin(Anchor.Left),
                Kit.Label("QuantityText", Theme.Body.Left.OneLine with { Size = 22 }).Fill(new Insets(46, 0, 0, 0)));
    }
}
