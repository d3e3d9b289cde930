/*
 * Makes the cards once, then refills them from the world's stations each time the sheet opens.
 */
namespace Pawlour.UI;

/// <summary>A card for every station, in the order in which they open.</summary>
public sealed class StationInventoryUIBehaviour : SheetBehaviour
{
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly StationInventoryCard.Factory cardFactory = null!;

    /// <summary>
    /// Created on first read and kept. Disabled stations are left out, and those with equal levels
    /// keep their database order.
    /// </summary>
    public IReadOnlyList<StationInventoryCard> CardInventory => field ??=
    [
        .. data.CatStationInfoDB.Items
            .Where(row => row.IsActiveStatus != ActiveStatus.Disabled)
            .OrderBy(row => row.LevelUnlocked)
            .Select(row => cardFactory.Create(row, Node.Child("Content"))),
    ];

    public void PopulateCardsFromData()
    {
        foreach (var card in CardInventory)
        {
            // A card whose station has no instance is left as it was.
            if (world.GetCatStationInstance(card.Info.ID) is { } station)
                card.SetupCardFields(station);
        }
    }

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        // This method is no iterator itself, so the cards are filled at the call, before the
        // animation's first step.
        PopulateCardsFromData();
        RaiseBlocker(BlockerLayer.World);
        return base.AnimateIn(controller);
    }

    /// <summary>
    /// Pairs with the blocker raised in AnimateIn.
    /// </summary>
    public override void CleanUpBeforeHideUI() => ReleaseBlocker();
}
