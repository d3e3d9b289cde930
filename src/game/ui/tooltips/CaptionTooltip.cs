namespace Pawlour.UI;

/// <summary>The one bubble of a page, which explains whichever of its parts was pressed.</summary>
public sealed class CaptionTooltip : Tooltip
{
    [Inject] readonly LocalizationManager texts = null!;

    public static RectNode Build() => Kit.Tooltip("Tooltip", new CaptionTooltip(),
        Kit.Label("Heading", Theme.Name.OneLine),
        Kit.Label("Caption", Theme.Prose with { Size = 22 }).Wide(360));

    /// <summary>Makes a part of the page open this bubble with these words.</summary>
    public void Explain(Node part, string heading, string captionKey)
    {
        var target = part.Get<TooltipTarget>() ?? part.Add(new TooltipTarget());
        target.TargetTooltip = this;
        target.Fill = () =>
        {
            Node.Child<Label>("Heading").Text = heading;
            Node.Child<Label>("Caption").Text = texts.GetString(captionKey);
        };
    }
}
