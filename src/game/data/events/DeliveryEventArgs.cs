/*
 * Pairs the basket with its delivery type, which is Normal unless the raiser names another.
 */
namespace Pawlour.Events;

/// <summary>A basket was opened.</summary>
public sealed class DeliveryEventArgs(
    DeliveryInstance deliveryInstance,
    DeliveryType deliveryType = DeliveryType.Normal) : EventArgs
{
    public DeliveryInstance DeliveryInstance { get; } = deliveryInstance;
    public DeliveryType DeliveryType { get; } = deliveryType;
}
