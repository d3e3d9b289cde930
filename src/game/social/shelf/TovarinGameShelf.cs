namespace Pawlour.UI;

// Pending: the icons, and their detail window, whose blocker CleanUpBeforeHideUI must release if it is open.
/// <summary>The row of the maker's other games along the foot of the hub.</summary>
public sealed class TovarinGameShelf : UIBehaviour
{
    public static RectNode Build() => new RectNode("Shelf").FillWidth().With(new TovarinGameShelf());
}
