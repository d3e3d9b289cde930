/*
 * Makes and fills one card of the album. The factory spawns the template, names the node after the
 * VIP and calls Show, which sets the whole look from the record and the player's level. A tap
 * hands the same record and data row on to the VIP's page.
 */
namespace Pawlour.UI;

/// <summary>A VIP in the album: a portrait and what is known of them, or a silhouette.</summary>
public sealed class VIPInventoryCard : Component
{
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly VIPInfoUIController infoScreen = null!;

    /// <summary>
    /// A null record means a VIP not met yet: the portrait becomes a half-transparent black shape,
    /// and name and job become question marks.
    /// </summary>
    void Show(VIPCustomerInstance? record, VIPCustomerData vip)
    {
        var isWithinReach = inventory.GetPlayerLevel() >= vip.LevelUnlocked;
        var portrait = Node.Child<Image>("Portrait");
        portrait.Sprite = VIPPortraitDirectory.GetSpriteForVIPID(vip.ID);
        portrait.Color = record == null ? new Color(0, 0, 0).WithAlpha(0.5f) : Color.White;
        Node.Child<Image>("Backdrop").Color = Theme.Wash(record == null ? Theme.Stone : Theme.Lilac);
        Node.Child<Label>("Name").Text = record == null ? TraitUIDisplay.Unknown : customers.GetCustomerName(record);
        Node.Child<Label>("Job").Text = record == null ? TraitUIDisplay.Unknown : customers.GetDisplayableCustomerOccupation(record);
        // Only an unmet VIP above the player's level gets the plate. At player level 5, an unmet
        // VIP of level 8 shows it, while an unmet one of level 5 does not. Its text is set either
        // way.
        Node.Child("LockedPlate").SetActive(record == null && !isWithinReach);
        Node.Child<Label>("LockedPlate/Text").Text = $"{texts.GetString("LEVEL")} {vip.LevelUnlocked}";
        // An empty list turns all the traits into question marks.
        TraitUIDisplay.ShowSet(Node, record?.UnlockedTraits ?? []);

        var button = Node.Get<CustomButton>()!;
        // Both conditions count: a VIP already met but above the player's level shows name and
        // portrait, yet cannot be opened.
        button.Interactable = record != null && isWithinReach;
        // The page needs a record, so this handler relies on the button not being interactable
        // while the record is null.
        button.RegisterEvent(() => infoScreen.ShowInfoPanel(record!, vip));
    }

    public sealed class Factory : TemplateFactory<VIPInventoryCard>
    {
        /// <param name="record">Null for a VIP who has not called yet.</param>
        public VIPInventoryCard Create(VIPCustomerInstance? record, VIPCustomerData vip, Node parent)
        {
            var card = Spawn(parent);
            card.Node.Name = vip.ID;
            card.Show(record, vip);
            return card;
        }

        /// <summary>
        /// Show finds these nodes by name, and the component must sit on the same node as the
        /// button, since Show gets the button from its own node.
        /// </summary>
        protected override Node Template() => Kit.Card("Card").Sized(596, 196).Tappable().With(new VIPInventoryCard()).Containing(
            Kit.Backdrop("Backdrop", Theme.Lilac).Sized(176, 168).Pin(Anchor.TopLeft, 11, -11).Containing(
                Kit.Icon("Portrait", null, 164).Pin(Anchor.Bottom),
                Kit.Tag("LockedPlate", null, Theme.Cream).Pin(Anchor.Bottom, 0, 8)),
            Kit.Label("Name", Theme.Name.OneLine.Left).Sized(376, 34).Pin(Anchor.TopLeft, 204, -14),
            Kit.Label("Job", Theme.Muted.OneLine.Left).Sized(376, 28).Pin(Anchor.TopLeft, 204, -48),
            TraitUIDisplay.BuildSet(382).Pin(Anchor.BottomRight, -14, 19));
    }
}
