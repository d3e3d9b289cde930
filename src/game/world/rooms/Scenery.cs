namespace Pawlour.Behaviours;

/// <summary>Shorthand for the plain sprites that the world's layouts are made of.</summary>
public static class Scenery
{
    public static Node Sprite(string name, string? sprite, SortingLayer layer = SortingLayer.Default, int order = 0) =>
        new Node(name).With(new SpriteRenderer { Sprite = sprite == null ? null : Art.Get(sprite), Layer = layer, Order = order });
}
