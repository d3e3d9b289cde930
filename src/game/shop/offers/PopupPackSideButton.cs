/*
 * Keeps a HUD button for one running offer. The factory spawns it and binds the offer through
 * SetInstanceData, which sets the picture and starts the countdown. A click then reopens the
 * pop-up with that offer, and Update asks the shop about once a second whether it is still open,
 * having the HUD destroy the button when it is not.
 */
namespace Pawlour.UI;

/// <summary>The HUD's reminder of a running offer, which reopens it, and goes when the offer does.</summary>
public sealed class PopupPackSideButton : ButtonAction
{
    const float CheckPeriod = 1;

    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly PopupPackController popup = null!;
    [Inject] readonly HUDUIController hud = null!;

    float sinceCheck;

    public TimedShopPackInstance Instance { get; private set; } = null!;

    protected override void OnClick() => popup.ShowPopupPack(Instance);

    protected override void Update()
    {
        sinceCheck += Time.DeltaTime;
        if (sinceCheck < CheckPeriod)
            return;

        // Starting again from zero drops any overshoot, so checks are never closer together than
        // CheckPeriod.
        sinceCheck = 0;
        if (!shop.IsOfferOpen(Instance))
            hud.DestroyPopupPackSideButton(Instance);
    }

    void SetInstanceData(TimedShopPackInstance offer)
    {
        Instance = offer;
        var pack = offer.ShopPackData;
        // Outside events the first line supplies the picture, so such a pack must have at least
        // one.
        Node.Child<Image>("Icon").Sprite = pack.PackType == ShopPackType.Event
            ? resources.GetSpriteFromCurrency(Currency.EventCurrency)
            : resources.GetSpriteForInfoItem(shop.ContentsOf(pack)[0]);
        Node.Child("Plate").SetActive(pack.Duration > 0);
        Node.Child<CountdownLabel>("Timer").Run(() => shop.GetTimeLeft(offer));
    }

    public sealed class Factory : TemplateFactory<PopupPackSideButton>
    {
        public PopupPackSideButton Create(TimedShopPackInstance offer, Node parent)
        {
            var button = Spawn(parent);
            button.SetInstanceData(offer);
            return button;
        }

        protected override Node Template() => Kit.TimedSideButton("PopupPackSideButton", null, "Timer").With(new PopupPackSideButton());
    }
}
