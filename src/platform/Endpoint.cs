/*
 * Names the service's calls; AddressOf looks each one up in Constants.UrlEndpoints and appends the
 * result to UrlBase.
 */
namespace Nimbrel;

/// <summary>The calls that the service answers.</summary>
public enum Endpoint
{
    SETTINGS,
    LOGIN,
    GETUSER,
    SAVEUSER,
    LOG,
    ADD_ACCOUNT,
    SPEND_HC,
    ADD_HC,
    INIT_HC,
    CHECK_MAILBOX,
    SUBSCRIBE,
    SESSION,
    RECOVER_USER,
    NEWS,
    COUNTER_CHECK,
    COUNTER_INCREMENT,
    COUPON_REDEEM,
    ERASE_DATA,
}
