/*
 * Builds the node trees for the plain and the VIP bubble. Both go through Cloud, which adds the
 * collider and the two trail dots and starts inactive, so a bubble stays unseen until its cloud is
 * activated. ThoughtBubbleBase and ThoughtBubble find the parts by node name, so a name changed
 * here must change there too.
 */
namespace Pawlour.Behaviours;

/// <summary>The two kinds of thought bubble, both hidden at first.</summary>
static class ThoughtBubbleLayout
{
    const int VIPTraits = 4;
    const float VIPTraitSize = 0.39f;

    /// <summary>
    /// Kept out of Shapes, so that Plain never picks it and LargestPlainSize does not count it.
    /// </summary>
    static readonly Shape Wide = new("bubbles/ThoughtBubble_Wide", new(-0.2f, -0.86f), new(-0.03f, -0.68f));

    static readonly Shape[] Shapes =
    [
        new("bubbles/ThoughtBubble_1", new(-0.2f, -0.881f), new(-0.02f, -0.698f)),
        new("bubbles/ThoughtBubble_2", new(-0.174f, -0.881f), new(0.016f, -0.698f)),
        new("bubbles/ThoughtBubble_3", new(-0.224f, -0.881f), new(-0.042f, -0.698f)),
    ];

    /// <summary>The room that the biggest of the plain bubbles takes up.</summary>
    public static Vector2 LargestPlainSize => Shapes.Select(shape => Art.Get(shape.Sprite).Bounds.Size).Aggregate(Vector2.Max);

    public static Node Plain() => new Node("ThoughtBubble").With(new ThoughtBubble()).Containing(
        Cloud(Shapes.RandomItem()!).Containing(
            Part("AttentionIcon", "bubbles/AttentionIcon"),
            Part("TraitMatchIcon", "icons/tick", size: 0.42f).At(0.34f, 0.28f).Inactive()));

    public static Node VIP() => new Node("VIPThoughtBubble").With(new VIPThoughtBubble()).Containing(
        Cloud(Wide).Containing(
            new Node("VIPView").Containing([.. Enumerable.Range(0, VIPTraits).Select(TraitSlot)]),
            Part("AttentionIcon", "bubbles/AttentionIcon").Inactive()));

    /// <summary>
    /// Centres the row on the cloud with the slots edge to edge: for four, x is -0.585, -0.195,
    /// 0.195 and 0.585.
    /// </summary>
    static Node TraitSlot(int index) =>
        Part("Trait", "hud/Icon_Help_Dynamic", VIPTraitSize).At((index - (VIPTraits - 1) / 2f) * VIPTraitSize, 0);

    /// <summary>
    /// The collider is on the cloud's own node, so it goes inactive along with the drawing.
    /// </summary>
    static Node Cloud(Shape shape) => Part("ThoughtBubbleRenderer", shape.Sprite)
        .With(new BoxCollider { Size = Art.Get(shape.Sprite).Bounds.Size })
        .Inactive()
        .Containing(new Node("Trails").At(-0.1f, 0.22f).Containing(
            Part("Trail1", "bubbles/Trail", size: 0.11f).At(shape.Trail1.X, shape.Trail1.Y),
            Part("Trail2", "bubbles/Trail", size: 0.17f).At(shape.Trail2.X, shape.Trail2.Y)));

    static Node Part(string name, string sprite) => Scenery.Sprite(name, sprite, SortingLayer.FrontEffects);

    /// <summary>
    /// Makes the part a square of that side, whatever the sprite's own size.
    /// </summary>
    static Node Part(string name, string sprite, float size) =>
        Part(name, sprite).Set((SpriteRenderer renderer) => renderer.Size = new Vector2(size));

    /// <summary>
    /// Trail places count from the Trails node, itself at (-0.1, 0.22) in the cloud: the wide
    /// shape's first dot ends up at (-0.3, -0.64).
    /// </summary>
    sealed record Shape(string Sprite, Vector2 Trail1, Vector2 Trail2);
}
