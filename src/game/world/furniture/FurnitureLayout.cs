namespace Pawlour.Behaviours;

/// <summary>The nodes of a piece of furniture, and of its price tag.</summary>
static class FurnitureLayout
{
    /// <summary>Over the piece in hand, wherever in the room it is.</summary>
    const int AboveCarried = 30000;

    public static Node Piece(FurnitureBehaviour behaviour) =>
        new Node("Furniture").With(new BoxCollider(), new NavigationObstacle(), new SnapToGrid(), behaviour).Containing(
            new Node("FurnitureRenderer").With(new SpriteRenderer(), new FurnitureAnimator()).Containing(
                new Node("ForegroundRenderer").With(new SpriteRenderer()),
                RefusalSprite()),
            new Node("PlayerInteractCollider").With(new BoxCollider()),
            Drawing("SelectionSprite", "room/selection", SortingLayer.FrontEffects).Inactive()
                .Set((SpriteRenderer frame) => frame.Mode = SpriteMode.Sliced),
            Drawing("RemoveSprite", "room/remove", SortingLayer.UIFrontEffects).Inactive());

    public static Node PriceTag() => new Node("PriceTag").With(new PriceTag()).Containing(
        new Node("TagStringRenderer").With(new StringRenderer()).Containing(
            new Node("Line").With(new LineRenderer
            {
                Width = 0.025f,
                Color = Theme.Ink,
                Layer = SortingLayer.UIFrontEffects,
                Order = AboveCarried + 2,
            })),
        Drawing("PriceTagRenderer", "room/price_tag", SortingLayer.UIFrontEffects).With(new PriceTagRenderer()).Containing(
            Kit.WorldCanvas("Canvas", SortingLayer.UIFrontEffects, AboveCarried + 1,
                Kit.Label("PriceText", Theme.Heading.OneLine).Sized(66, 48).At(-51, 0))));

    /// <summary>A red tint alone turns a teal chair nearly black, so a wash of red goes over it.</summary>
    static Node RefusalSprite() => new Node("RefusalSprite").Inactive().With(new SpriteRenderer
    {
        Silhouette = true,
        Color = Color.Hex(0xff4a3d).WithAlpha(0.55f),
        Layer = SortingLayer.UIFrontEffects,
        Order = AboveCarried - 1,
    });

    static Node Drawing(string name, string sprite, SortingLayer layer) => Scenery.Sprite(name, sprite, layer, AboveCarried);
}
