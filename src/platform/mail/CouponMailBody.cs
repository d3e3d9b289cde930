namespace Nimbrel;

/// <summary>The gifts of a redeemed coupon, by the name of the game they are for.</summary>
public sealed class CouponMailBody : MailBody
{
    public Dictionary<string, CouponBody> coupons { get; set; } = new(StringComparer.OrdinalIgnoreCase);
}
