namespace Pawlour.UI;

/// <summary>
/// The room dimmed about the viewfinder while photo mode is open: the stage multiplies the room's own colours outside the
/// viewfinder, so the dim costs no pixel more than the room does. Hidden while a picture is taken, which is never dimmed.
/// </summary>
public sealed class SnapshotTint : Component
{
    // Within a few steps of the dim brown laid over at 0.4, as it was, over the room's whites and mid-tones; a multiply
    // darkens the darkest colours a little more than the brown did.
    static readonly Color Multiply = new(0.72f, 0.67f, 0.66f);

    StageShade? shade;

    protected override void OnEnable()
    {
        if (Node.Parent is not RectNode viewfinder || OutermostCanvas() is not { } canvas)
            return;

        shade = new StageShade(Multiply, viewfinder, canvas);
        Runtime.Current.Stage.Shade = shade;
    }

    protected override void OnDisable()
    {
        if (shade != null && Runtime.Current.Stage.Shade == shade)
            Runtime.Current.Stage.Shade = null;
        shade = null;
    }

    Canvas? OutermostCanvas()
    {
        Canvas? outermost = null;
        for (var each = Node; each != null; each = each.Parent)
            outermost = each.Get<Canvas>() ?? outermost;
        return outermost;
    }
}
