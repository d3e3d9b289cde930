namespace Pawlour.UI;

/// <summary>Gives the label beside it an outline of another colour or width than its style has.</summary>
public sealed class OverrideTextOutline(Color? colour = null, float? width = null) : Component
{
    protected override void Awake()
    {
        var text = Node.Get<Label>()!.Block;
        (text.OutlineColor, text.OutlineWidth) = (colour ?? text.OutlineColor, width ?? text.OutlineWidth);
    }
}
