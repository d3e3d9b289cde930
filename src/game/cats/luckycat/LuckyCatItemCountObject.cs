namespace Pawlour.UI;

/// <summary>How many station items of one rarity the player has.</summary>
public sealed class LuckyCatItemCountObject(ItemRarity rarity) : Component
{
    const float FlashTime = 0.25f;
    const float CountTime = 0.3f;

    [Inject] readonly InventoryManager inventory = null!;

    long shown;

    long Owned => inventory.GetCatUpgradeItemQuantityForID(CatStationUpgradeData.ItemFor(rarity));

    CountingLabel Count => field ??= Node.Child<CountingLabel>("Text");

    public void InitialiseElements() => Count.Show(shown = Owned);

    /// <summary>Counts to the new amount with a flash, if it has changed.</summary>
    public void RefreshElements()
    {
        if (shown == Owned)
            return;

        var backing = Node.Get<Image>()!;
        backing.CompleteTweens();
        backing.TweenColor(Theme.ColorOf(rarity), FlashTime).SetLoops(2, LoopType.Yoyo);
        Count.CountTo(shown = Owned, CountTime);
    }
}
