/*
 * Builds the node tree of a pickup: the behaviour and a circle collider on the root, with the
 * spark emitter, the picture and the amount labels as its children.
 */
namespace Pawlour.Behaviours;

/// <summary>A pickup: its icon, its amount and the sparks that fly when it is taken.</summary>
public static class CollectibleLayout
{
    /// <summary>
    /// CollectionEffect looks up "Sparks" and "Amounts" by these names, so a rename must be made
    /// there too. The labels start inactive and the sparks do not play on enable.
    /// </summary>
    public static Node Build(CollectibleBehaviour behaviour) => new Node("Collectible")
        .With(behaviour, new CircleCollider { Radius = 0.4f, Sorting = (SortingLayer.FrontEffects, -1) })
        .Containing(
            new Node("Sparks").With(new ParticleEmitter
            {
                Layer = SortingLayer.UIFrontEffects,
                Sprites = [Art.Get("notes/spark")],
                Burst = 10,
                Spread = 360,
                Life = (0.45f, 0.7f),
                Speed = (160, 300),
                Drag = 3,
                Size = (18, 32),
                PlaysOnEnable = false,
            }),
            new Node("CollectibleRenderer").With(new SpriteRenderer { Layer = SortingLayer.FrontEffects }),
            Kit.WorldCanvas("Amounts", SortingLayer.UIFrontEffects, 2,
                Kit.Label("AmountText", Theme.Overlay.OneLine with { Size = 36 }).Pin(Anchor.Left, 48).Inactive(),
                Kit.Label("AmountTextOnImage", Theme.Overlay.OneLine).At(0, 3).Inactive()).Sized(0, 0));
}
