namespace Pawlour.Managers;

/// <summary>Holds the three hints that point at things in the world.</summary>
public sealed class HintsManager
{
    [Inject] readonly TapHint tapHint = null!;
    [Inject] readonly DragHint dragHint = null!;
    [Inject] readonly SoftGuidance softGuidance = null!;

    public TapHint TapHint => tapHint;

    public DragHint DragHint => dragHint;

    public SoftGuidance SoftGuidance => softGuidance;
}
