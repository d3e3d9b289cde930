namespace Pawlour.UI;

/// <summary>Makes its rectangle open a tooltip when it is pressed.</summary>
public sealed class TooltipTarget : Component, IPressHandler
{
    [Inject] readonly TooltipController controller = null!;

    public Tooltip? TargetTooltip { get; set; }

    /// <summary>From this node to the tooltip, in world units.</summary>
    public Vector2 TooltipOffset { get; set; } = new(0, 0.45f);

    /// <summary>For a target on a window, whose catcher must be in front of that.</summary>
    public Depth? CatcherDepth { get; set; }

    /// <summary>Writes this target's words on a tooltip that several targets share.</summary>
    public Action? Fill { get; set; }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!TargetTooltip.Exists())
            return;

        Fill?.Invoke();
        controller.ShowMenu(TargetTooltip, Node.Position + TooltipOffset, CatcherDepth);
    }
}
