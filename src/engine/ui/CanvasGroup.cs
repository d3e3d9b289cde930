namespace Tovarin.Engine.UI;

/// <summary>Fades a whole subtree, or lets the pointer through it. It works on world nodes too.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool TakesPointer { get; set; } = true;
}
