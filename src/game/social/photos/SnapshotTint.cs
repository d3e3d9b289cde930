namespace Pawlour.UI;

/// <summary>
/// The room dimmed about the viewfinder while photo mode is open: the stage multiplies the room's own colours outside the
/// viewfinder, so the dim costs no pixel more than the room does. Hidden while a picture is taken, which is never dimmed.
/// </summary>
public sealed class SnapshotTint : Component
{
    // What comes nearest, over the busy room's own colours, to the dim brown it was once laid over with at 0.4: a few steps
    // from it on the whole, a multiply darkening the darkest colours a little more than the brown did.
    static readonly Color Multiply = new(0.71f, 0.67f, 0.67f);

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
