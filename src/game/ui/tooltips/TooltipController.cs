namespace Pawlour.UI;

/// <summary>Opens tooltips, and puts up the catcher that closes them at a tap anywhere else.</summary>
public sealed class TooltipController : UIMenuController
{
    [Inject] readonly CloseAllTooltipsContainer catcher = null!;

    readonly List<Tooltip> tooltips = [];

    public bool IsAnyOpen => tooltips.Exists(static tooltip => !tooltip.IsDestroyed && tooltip.IsOpen);

    /// <summary>Opens a tooltip at a world position, or closes it if it is open.</summary>
    /// <param name="catcherDepth">Must be in front of the tooltip's screen; by default, of the sheets.</param>
    public void ShowMenu(Tooltip tooltip, Vector2 position, Depth? catcherDepth = null)
    {
        if (tooltip.IsOpen)
        {
            HideTooltip(tooltip);
            return;
        }

        tooltips.RemoveAll(known => known.IsDestroyed || known == tooltip);
        tooltips.Add(tooltip);
        SetUIBehaviour(tooltip);
        ShowMenu();
        ShowTooltip(tooltip, position);
        catcher.Open(catcherDepth);
    }

    public void ShowTooltip(Tooltip tooltip, Vector2 position) => tooltip.ShowTooltip(position);

    public void HideTooltip(Tooltip tooltip) => tooltip.DoHideTooltipEffect();

    public void HideAllTooltips()
    {
        foreach (var tooltip in tooltips.Where(tooltip => tooltip.Exists()))
            HideTooltip(tooltip);

        catcher.Close();
    }
}
