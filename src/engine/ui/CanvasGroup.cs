namespace Tovarin.Engine.UI;

/// <summary>Fades a whole subtree, or lets the pointer through it. It works on world nodes too.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Stage.Restyle(this);
        }
    } = 1;

    /// <summary>Only hit tests read this, and they always look at every group afresh.</summary>
    public bool TakesPointer { get; set; } = true;

    private protected override void OnRunningChanged() => Stage.Restyle(this);
}
