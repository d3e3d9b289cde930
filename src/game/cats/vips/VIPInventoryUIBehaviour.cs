/*
 * Fills the album as it opens and leads back to the cat inventory. The cards, the count of VIPs
 * met and the button are all set up in AnimateIn, before the base entrance starts.
 */
namespace Pawlour.UI;

/// <summary>The album: a card for every VIP, met or not.</summary>
public sealed class VIPInventoryUIBehaviour : SheetBehaviour
{
    [Inject] readonly VIPManager vips = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly VIPInventoryCard.Factory cardFactory = null!;
    [Inject] readonly CatInventoryUIController catInventory = null!;

    protected override (float Seconds, Ease Ease, AudioEvent? Sound) Entrance => base.Entrance with { Seconds = 0.3f };

    public void HandleOnVIPInventoryButtonPressed()
    {
        // The album is asked to close before the cat inventory opens.
        TriggerOnRequestCloseUI();
        catInventory.ShowUI();
    }

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        // The list comes sorted by unlock level, and the cards keep that order.
        var everyone = vips.GetAllVIPCustomerData();
        foreach (var vip in everyone)
            cardFactory.Create(world.GetVIPCustomerFromID(vip.ID), vip, Node.Child("Content"));

        // A VIP counts as met once the world holds a record of them, the same test that decides
        // how a card looks.
        var met = everyone.Count(vip => world.GetVIPCustomerFromID(vip.ID) != null);
        Node.Child<LocalizedText>("Met").FormatLabel("VIP_ALBUM_MET", $"{met}", $"{everyone.Count}");
        OnClick("CatsButton", HandleOnVIPInventoryButtonPressed);
        RaiseBlocker(BlockerLayer.World);
        return base.AnimateIn(controller);
    }

    public override void CleanUpBeforeHideUI() => ReleaseBlocker();
}
