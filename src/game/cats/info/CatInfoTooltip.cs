namespace Pawlour.UI;

/// <summary>The one bubble of a cat's page, which explains whichever of its parts was pressed.</summary>
public sealed class CatInfoTooltip : Tooltip
{
    [Inject] readonly LocalizationManager texts = null!;

    /// <summary>Makes a part of the page open this bubble with these words.</summary>
    public void Explain(Node part, string heading, string descriptionKey)
    {
        var target = part.Get<TooltipTarget>()!;
        target.TargetTooltip = this;
        target.Fill = () =>
        {
            Node.Child<Label>("Heading").Text = heading;
            Node.Child<Label>("Description").Text = texts.GetString(descriptionKey);
        };
    }
}
