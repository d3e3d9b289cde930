namespace Pawlour.UI;

/// <summary>Makes its button give hearts towards the next basket.</summary>
public sealed class DeliveryDevButton : ButtonAction
{
    [Inject] readonly InventoryManager inventory = null!;

    public void GiveHearts() => inventory.ModifyCurrency(Currency.Hearts, 50);

    protected override void OnClick() => GiveHearts();
}
