namespace Pawlour.UI;

/// <summary>Small parts that the shop's layouts share.</summary>
public static class PackPieces
{
    public static RectNode Countdown(string name, TextStyle style) => Kit.Label(name, style.OneLine).With(new CountdownLabel());

    /// <summary>A button that shows a pack's price, and checks the purse before it lets a purchase through.</summary>
    public static RectNode BuyButton() => Kit.ButtonOf("BuyButton", ButtonKind.Go, 320,
            Kit.Text("BuyText", Theme.OnButton.OneLine, "SHOP_BUY"),
            Price(Theme.OnButton))
        .With(new TwoTapConfirm(), new PackBuyButton());

    public static RectNode Price(TextStyle style) => Kit.Price("Price", style).With(new PackPrice());

    /// <summary>The place where a pack is shown off, in turning sunbeams.</summary>
    public static RectNode Stage(float height, params ReadOnlySpan<Node?> children) =>
        Kit.Patch("Stage", Theme.Wash(Theme.Gold)).FillWidth().Tall(height)
            .Containing(Kit.Group("Beams", Kit.Rays("Rays", 620, Color.White.WithAlpha(0.55f))).Fill(6).With(new Mask()))
            .Containing(children);

    /// <summary>A ring of little clouds, to play when something pops.</summary>
    public static RectNode Puff(string name) => new RectNode(name).Floating().With(new ParticleEmitter
    {
        Colors = [Color.White, Theme.Cream, Theme.Paper],
        Burst = 16,
        Life = (0.4f, 0.7f),
        Speed = (300, 460),
        Spread = 360,
        Drag = 4,
        Size = (36, 72),
        PlaysOnEnable = false,
    });
}
