namespace Pawlour.UI;

/// <summary>An empty place in the rack, which can offer a basket for a video.</summary>
public sealed class DeliverySlotPlaceHolder : Component
{
    [Inject] readonly DeliveryManager deliveries = null!;

    public void SetVideoBonusActive(bool active)
    {
        Node.Child("DeliveryVideoBonus").SetActive(active);
        Node.Child("Empty").SetActive(!active);
    }

    [Inject]
    void Initialise() => Node.Child<CustomButton>("WatchButton").RegisterEvent(deliveries.WatchVideoForFreeBasket);

    public sealed class Factory : TemplateFactory<DeliverySlotPlaceHolder>
    {
        public DeliverySlotPlaceHolder Create(Node parent) => Spawn(parent);

        protected override Node Template() => RackLayout.PlaceHolder();
    }
}
