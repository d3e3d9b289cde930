/*
 * Keeps a base and a shadow colour and writes both to the label on the same node. Each colour
 * setter stores its value and then refreshes the label, so the two stay in step.
 */
namespace Pawlour.Animators;

/// <summary>Gives the label on its node a drop shadow.</summary>
public sealed class ShadowedTextMesh : Component
{
    public Color BaseColor { get; private set; }
    public Color ShadowColor { get; private set; } = Theme.Ink;
    public Vector2 ShadowTextOffset { get; init; } = new(-0.15f, -0.15f);

    /// <summary>The words take the shadow's colour, and the shadow theirs.</summary>
    public bool SwapColors { get; init; }

    Label Label => field ??= Node.Get<Label>()!;

    public void SetText(string newText) => Label.Text = newText;

    public void SetBaseColor(Color newColor)
    {
        BaseColor = newColor;
        RefreshShadowProperties();
    }

    public void SetShadowColor(Color newColor)
    {
        ShadowColor = newColor;
        RefreshShadowProperties();
    }

    /// <summary>
    /// With a white base and an ink shadow, SwapColors gives ink words over a white shadow;
    /// BaseColor itself stays white.
    /// </summary>
    public void RefreshShadowProperties()
    {
        Label.Block.ShadowOffset = ShadowTextOffset;
        (Label.Color, Label.Block.ShadowColor) = SwapColors ? (ShadowColor, BaseColor) : (BaseColor, ShadowColor);
    }

    /// <summary>
    /// The label's own colour becomes the base, and has to be read before the refresh writes over
    /// it.
    /// </summary>
    protected override void Awake() => SetBaseColor(Label.Color);
}
