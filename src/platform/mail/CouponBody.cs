namespace Nimbrel;

/// <summary>One game's share of a coupon.</summary>
public record struct CouponBody
{
    public string? fromName { get; set; }
    public string? messageText { get; set; }
    public string? friendPicUrl { get; set; }
    public string? giftId { get; set; }
}
