namespace Pawlour.UI;

// Pending: only what the HUD calls.
/// <summary>The side button of an offer.</summary>
public sealed class PopupPackSideButton : Component
{
    public sealed class Factory : TemplateFactory<PopupPackSideButton>
    {
        public PopupPackSideButton Create(TimedShopPackInstance instance, Node parent) => Spawn(parent);

        protected override Node Template() => Kit.TimedSideButton("PopupPackSideButton", "icons/gift", "Timer").With(new PopupPackSideButton());
    }
}
