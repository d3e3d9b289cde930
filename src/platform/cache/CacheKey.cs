namespace Nimbrel;

/// <summary>The files that the client keeps in the data folder.</summary>
public enum CacheKey
{
    JSON_DATA,
    SETTINGS,
    LOGIN_DATA,
    USER_DATA,
    SPEND_HC,
    ADD_HC,
    INIT_HC,
    MARK_READ,
    ERROR_LOG,
    PRIOR_SAVE,
    OFFLINE,
}
