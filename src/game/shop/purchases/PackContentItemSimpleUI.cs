namespace Pawlour.UI;

/// <summary>A line of a pack where there is little room: its picture, with how many below.</summary>
public sealed class PackContentItemSimpleUI : PackLineView
{
    protected override void Refresh() => Node.Child<Label>("QuantityText").Text = Quantity;

    public sealed class Factory : LineFactory<PackContentItemSimpleUI>
    {
        protected override Node Template() =>
            new RectNode("ShopPackContentsItem").Sized(48, 62).With(new PackContentItemSimpleUI()).Containing(
                Kit.Icon("Icon", null, 40).Pin(Anchor.Top),
                Kit.Label("QuantityText", Theme.Small.OneLine).Pin(Anchor.Bottom, 0, -2));
    }
}
