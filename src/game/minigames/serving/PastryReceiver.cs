namespace Pawlour.UI;

/// <summary>The customer's side of the counter: pastries are handed straight across.</summary>
public sealed class PastryReceiver : DishHolder
{
    public override void Receive(int ingredient) { }

    public override void OnTapStart(PointerEvent data) { }
}
