namespace Pawlour.Testing;

public static partial class Saves
{
    /// <summary>Nothing but serving happens: no minigames, and no levels or goals that would open a dialogue.</summary>
    public static Save WithoutInterruptions(this Save save) => save.WithRules(data =>
    {
        data.MiscConfigData.MinigamesEnabled = data.MiscConfigData.VIPsEnabled = false;
        data.PlayerLevelDB.Items.ForEach(row => row.XPRequired = int.MaxValue);
    });

    /// <summary>A VIP stands in line, with so many of their favourite traits found on earlier visits.</summary>
    public static Save WithVIPWaiting(this Save save, string id, int traitsKnown) => save.With((world, data) =>
    {
        var row = data.VIPCustomerDB.GetByID(id)!;
        CatTrait[] favourites = [row.DesiredTrait1, row.DesiredTrait2, row.DesiredTrait3, row.DesiredTrait4];
        world.VIPCustomerDB.Items.RemoveAll(vip => vip.ItemID == id);
        world.VIPCustomerDB.AddInstance(new VIPCustomerInstance(row)
        {
            InstanceID = $"saved-{id}",
            UnlockedTraits = favourites[..traitsKnown],
            NoParagraphsUnlocked = traitsKnown,
            NoFieldsRevealed = traitsKnown,
            HasDoneFirstSession = traitsKnown > 0,
            IsInWorld = true,
            ArriveTime = Time.UtcNow,
        });
    });
}
