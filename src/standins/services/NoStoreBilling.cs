namespace Pawlour.StandIns;

/// <summary>The desktop has no store to bill, so nothing priced in money is offered, and a payment asked for all the same fails.</summary>
public sealed class NoStoreBilling : IStoreBilling
{
    public bool IsPresent => false;

    public string PriceOf(string sku) => "";

    public void Pay(string sku, Action<bool> onPaid)
    {
        Log.Info($"Not paying for {sku}: there is no store on the desktop.");
        onPaid(false);
    }
}
