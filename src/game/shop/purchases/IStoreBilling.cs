namespace Pawlour;

/// <summary>The store that takes the player's money for a pack priced in it.</summary>
public interface IStoreBilling
{
    /// <summary>False where no payment can be made, so that nothing priced in money is shown at all.</summary>
    bool IsPresent { get; }

    /// <summary>The product's price as the store writes it, in the player's own money; empty where there is no store.</summary>
    string PriceOf(string sku);

    /// <summary>Asks the store to charge for a product, and answers whether it was paid.</summary>
    void Pay(string sku, Action<bool> onPaid);
}
