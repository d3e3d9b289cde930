namespace Pawlour.StandIns;

/// <summary>The error codes that the local backend sends.</summary>
public enum Refusal
{
    BadToken = 2,
    AccountNotCreated = 15,
    BadParameters = 16,
    StaleSequence = 29,
    ExternalLoginFailed = 44,
    CouponUnknown = 49,
    CouponExpired = 50,
    CouponUsed = 51,
    BadLogin = 52,
}
