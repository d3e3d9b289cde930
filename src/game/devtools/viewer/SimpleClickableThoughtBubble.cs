namespace Pawlour.Behaviours;

/// <summary>A bubble that only reports taps.</summary>
public sealed class SimpleClickableThoughtBubble : InteractableBehaviour
{
    public event Action<PointerEvent>? OnTapped;

    public override void OnTapEnd(PointerEvent data) => OnTapped?.Invoke(data);
}
