namespace Pawlour.Instances;

/// <summary>A basket that waits, counts down or is ready to open.</summary>
public sealed class DeliveryInstance : ItemInstance
{
    public string DeliveryID = "";
    public bool TimerIsCountingDown;
    public bool IsOpenable;
    public int SlotIndex;
    public bool IsEventBasket;
    public bool HasBeenHurried;
    public string PackID = "";

    /// <summary>The slot as older saves hold it, counting from 1.</summary>
    public int DeliverySlot;

    public bool IsOpening;
    public bool IsFreeDelivery;
    public bool IsReadyToOpen;
    public bool IsStored;
    public bool IsInstantBasket;
    long DeliveryOpenStartTimeProxy;

    public DeliveryInstance()
    {
    }

    public DeliveryInstance(DeliveryInfoData? data, int slotIndex)
    {
        DeliveryInfoData = data;
        SlotIndex = slotIndex;
        DeliveryID = PackID = data?.ID ?? "";
    }

    public DeliveryInfoData? DeliveryInfoData { get; set; }

    public DateTime DeliveryOpenStartTime
    {
        get => StoredTime.ToDate(DeliveryOpenStartTimeProxy);
        set => DeliveryOpenStartTimeProxy = StoredTime.FromDate(value);
    }
}
