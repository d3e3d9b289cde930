/*
 * Builds the node tree that the hint behaviours work on. They find their parts by the names given
 * here, such as Pointer, Caption and WallHintLeft, so a rename must be made in both places. The
 * tap and drag hints start inactive until shown, while SoftGuidance stays active because its
 * LateUpdate switches the arrows.
 */
namespace Pawlour.Behaviours;

/// <summary>The hints' pictures and words.</summary>
static class HintsLayout
{
    const int OverBubbles = 25000;

    // Over the bubbles and name plates, but under an opened thank-you note, which the player is reading.
    const int UnderNotes = 8500;

    /// <summary>
    /// TapHint swings the hand from the x of 0.7 set here to its own end point of 1.
    /// </summary>
    public static Node Build() => new Node("HintsRoot").With(new HintsRoot()).Containing(
        new Node("TapHint").With(new TapHint()).Inactive().Containing(
            Caption("HINT_TAP_CUSTOMER", SortingLayer.FrontEffects, width: 132).At(0, -0.12f),
            Scenery.Sprite("Arrow", "icons/hand", SortingLayer.FrontEffects, OverBubbles).At(0.7f, 0.9f).Turned(30)),
        new Node("DragHint").With(new DragHint()).Inactive().Containing(
            Scenery.Sprite("Pointer", "room/drag_hint", SortingLayer.Dragging),
            Caption("HINT_DRAG_CAT", SortingLayer.Dragging, width: 296).At(1.95f, 1.3f)),
        new Node("SoftGuidance").With(new SoftGuidance()).Containing(
            EdgeArrow("WallHintLeft").Set((SpriteRenderer arrow) => arrow.FlipX = true),
            EdgeArrow("WallHintRight")));

    static Node Caption(string key, SortingLayer layer, float width) => Kit.WorldCanvas("Caption", layer, OverBubbles,
        Kit.Pill("Plate", Theme.Gold).Sized(width, 46).Containing(Kit.Text("Text", Theme.Body, key).Fill(6)));

    /// <summary>
    /// The collider shares ArrowSize with the check that keeps arrows off guests.
    /// </summary>
    static Node EdgeArrow(string name) =>
        Scenery.Sprite(name, "hud/SoftGuidanceArrow", SortingLayer.FrontEffects, UnderNotes)
            .With(new BoxCollider { Size = SoftGuidance.ArrowSize }, new GuidanceArrow())
            .Inactive();
}
