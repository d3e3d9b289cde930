namespace Pawlour.Behaviours;

/// <summary>Gives a basket's record a place in the world.</summary>
public sealed class DeliveryBehaviour : BehaviourBase
{
    public sealed class Factory : TemplateFactory<DeliveryBehaviour>
    {
        public DeliveryBehaviour Create(DeliveryInstance basket) => Spawn(prepare: behaviour => basket.SetBehaviour(behaviour));

        protected override Node Template() => new Node("Delivery").With(new DeliveryBehaviour());
    }
}
