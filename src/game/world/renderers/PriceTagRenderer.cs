namespace Pawlour.Animators;

/// <summary>Writes the price on a tag.</summary>
public sealed class PriceTagRenderer : Component
{
    public void SetLabelText(string text) => Node.Child<Label>("PriceText").Text = text;
}
