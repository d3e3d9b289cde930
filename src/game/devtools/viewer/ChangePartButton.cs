namespace Pawlour.CustomerViewer;

/// <summary>An arrow of a part controller, which steps as soon as it is pressed.</summary>
public sealed class ChangePartButton(int partChangeAmount) : InteractableBehaviour
{
    public event Action<int>? OnPartChanged;

    public override void OnTapStart(PointerEvent data) => OnPartChanged?.Invoke(partChangeAmount);
}
